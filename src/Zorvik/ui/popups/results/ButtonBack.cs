using Zorvik.Engine;

/// <summary>A button that opens the scene named <see cref="SceneName"/> through the loading screen.</summary>
public sealed class ButtonBack : Component
{
    public string SceneName = "";

    public void OnClick()
    {
        if (string.IsNullOrEmpty(SceneName))
        {
            Log.Warning($"The back button \"{GameObject.Name}\" names no scene.");
            return;
        }
        LoadingSceneManagerCustom.LoadScene(SceneName);
    }
}
