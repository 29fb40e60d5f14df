using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A score pop-up: when its time is up it adds 100 to the score and goes.</summary>
public sealed class Effect_Score : Behaviour
{
    public float seconds;

    public override void Start() => StartCoroutine(Pay());

    IEnumerator Pay()
    {
        yield return new WaitForSeconds(seconds);
        Score_Controller.score += 100f;
        GameObject.Destroy(gameObject);
    }
}
