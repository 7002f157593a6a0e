using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// The scene-change curtain as a level sees it: <c>Loading(1)</c> closes it, <c>Loading(2)</c>
/// opens it. The loading screen's curtain takes this place; until then the request is logged.
/// </summary>
public interface ILoadingCurtain
{
    void Loading(int type);
}

/// <summary>No curtain yet: the request goes to the debug log.</summary>
public sealed class LoggedLoadingCurtain : ILoadingCurtain
{
    public void Loading(int type) => Log.Info(type == LoadingCurtain.Open ? "Curtain opens" : "Curtain closes");
}

public static class LoadingCurtain
{
    public const int Close = 1, Open = 2;

    private static readonly RuntimeLocal<ILoadingCurtain> Slot = new(static () => new LoggedLoadingCurtain());

    public static ILoadingCurtain Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
