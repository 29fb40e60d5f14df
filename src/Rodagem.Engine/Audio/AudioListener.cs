namespace Rodagem.Engine;

/// <summary>Where the player hears from (usually on the camera); placed sounds fade with distance from it.</summary>
public sealed class AudioListener : Behaviour
{
}
