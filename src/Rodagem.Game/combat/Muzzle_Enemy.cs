using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>An enemy gun's flash: each time it is shown it hides again 0.04 s later.</summary>
public sealed class Muzzle_Enemy : Behaviour
{
    public override void OnEnable() => StartCoroutine(Hide());

    IEnumerator Hide()
    {
        yield return new WaitForSeconds(0.04f);
        gameObject.SetActive(false);
    }
}
