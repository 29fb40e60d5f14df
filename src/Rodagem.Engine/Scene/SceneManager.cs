namespace Rodagem.Engine;

/// <summary>Loads scenes by name at the end of the current frame.</summary>
public static class SceneManager
{
    public static string activeSceneName => Runtime.Current.ActiveScene;

    /// <summary>Replaces the scene at the end of this frame. An unknown name throws at once, naming the known scenes.</summary>
    public static void LoadScene(string name) => Runtime.Current.RequestSceneLoad(name);

    /// <summary>Loads the current scene again at the end of this frame.</summary>
    public static void ReloadScene() => Runtime.Current.RequestSceneLoad(Runtime.Current.ActiveScene);
}
