/*
 * Rewrites the place every frame from Position_Controller, using the Text on its own object when
 * none is set.
 */
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The results table's place.</summary>
public sealed class Scoretable_position : Behaviour
{
    public Text? text;

    public override void Awake() => text ??= GetComponent<Text>();

    public override void Update()
    {
        if (text != null) text.text = ShownNumbers.Plain(Position_Controller.position);
    }
}
