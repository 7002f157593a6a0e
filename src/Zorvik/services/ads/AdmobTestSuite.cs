using Zorvik.Engine;

/// <summary>
/// A debug control's way into the ads SDK's mediation test suite; no flow of the game uses
/// it. It serves the running advertising controller's SDK.
/// </summary>
public sealed class AdmobTestSuite : Component
{
    private bool _prepared;

    protected override void OnEnable()
    {
        if (_prepared || !AdmobAd.TryGetInstance(out var ads) || ads.Provider is null) return;
        _prepared = true;
        var runtime = GameObject.Runtime;
        var suite = ads.Provider.MediationTestSuite;
        suite.SetRequest(AdmobAd.CreateAdRequest());
        suite.Dismissed += () => runtime.Post(static () => Log.Info("HandleMediationTestSuiteDismissed event received"));
    }

    /// <summary>Bound to the debug control.</summary>
    public void ShowMediationTestSuite()
    {
        if (AdmobAd.TryGetInstance(out var ads) && ads.Provider is not null) ads.Provider.MediationTestSuite.Show();
    }
}
