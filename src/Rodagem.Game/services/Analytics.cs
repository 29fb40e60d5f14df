using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The persistent analytics object: starts the game analytics 0.2 s after it starts (a local stand-in; see <see cref="LocalAnalytics"/>).</summary>
public sealed class Analytics : Behaviour
{
    public override void Awake() => GameObject.DontDestroyOnLoad(gameObject);

    public override void Start() => StartCoroutine(Initialize());

    IEnumerator Initialize()
    {
        yield return new WaitForSeconds(0.2f);
        LocalAnalytics.InitializeGameAnalytics();
    }
}
