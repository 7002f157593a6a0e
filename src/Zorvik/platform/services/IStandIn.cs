namespace Zorvik.Platform.Services;

/// <summary>
/// Marks an implementation that only stands in for a platform service this build lacks: it
/// logs or does nothing where the real service would act. A window run names every service
/// still on one as an error (<see cref="PlatformServices.ReportStandIns"/>), so a missing
/// service is never mistaken for a working one.
/// </summary>
public interface IStandIn
{
}
