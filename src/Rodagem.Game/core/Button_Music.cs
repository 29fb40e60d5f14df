using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The music button's picture follows the music state: <see cref="image_01"/> on, <see cref="image_02"/> off.</summary>
public sealed class Button_Music : Behaviour
{
    public Texture? image_01, image_02;

    Image? image;

    public override void Awake() => image = GetComponent<Image>();

    public override void Update()
    {
        if (image == null) return;
        if (Controller_01.music == 0) image.sprite = image_01;
        else if (Controller_01.music == 1) image.sprite = image_02;
    }
}
