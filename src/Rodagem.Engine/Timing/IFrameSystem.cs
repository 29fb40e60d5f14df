namespace Rodagem.Engine;

/// <summary>
/// A system told about the start of each frame and each scene load (the UI's pointer routing, the mixer); a system
/// that needs only one of the two leaves the other as it is.
/// </summary>
public interface IFrameSystem
{
    /// <summary>After input is read, before the physics steps.</summary>
    void BeginFrame() { }
    /// <summary>After a scene has been replaced and the new one has woken up.</summary>
    void SceneLoaded(string sceneName) { }
}
