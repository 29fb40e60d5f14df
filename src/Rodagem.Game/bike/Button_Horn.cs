using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The horn button: sounds while pressed, with a sound source of its own.</summary>
public sealed class Button_Horn : Behaviour
{
    AudioSource? horn;

    public override void Awake() => horn = GetComponent<AudioSource>();

    public void Button_Pressed() => horn?.Play();

    public void Button_Released() => horn?.Stop();
}
