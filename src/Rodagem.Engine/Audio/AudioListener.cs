namespace Rodagem.Engine;

/// <summary>Where the player hears from (usually on the camera); placed sounds fade with distance from it.</summary>
public sealed class AudioListener : Behaviour
{
    public override void OnEnable() => AudioMixer.Of(gameObject.runtime).AddListener(this);
    public override void OnDisable() => AudioMixer.Of(gameObject.runtime).RemoveListener(this);
}
