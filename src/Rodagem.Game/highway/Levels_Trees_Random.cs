using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A roadside tree shown or hidden at random, with a random size and heading: rolled when enabled (after being
/// restored) and again on its first frame.
/// </summary>
public sealed class Levels_Trees_Random : Behaviour
{
    public GameObject? tree;

    public override void OnEnable()
    {
        tree?.SetActive(true);
        Roll();
    }

    public override void Start() => Roll();

    void Roll()
    {
        if (Roadside_Roll.ThinOut()) tree?.SetActive(false);
        float size = Rng.Range(0.004f, 0.014f);
        transform.localScale = new Vector3(size);
        transform.localRotation = Quat.Euler(0f, Rng.Range(10f, 90f), 0f);
    }
}
