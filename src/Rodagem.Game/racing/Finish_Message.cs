using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The finish message; after 2 s it gives way to the win table (first place) or the restart table.</summary>
public sealed class Finish_Message : Behaviour
{
    public Prefab? scoretable_next;
    public Prefab? scoretable_restart;

    public override void Start() => StartCoroutine(HandOver());

    IEnumerator HandOver()
    {
        yield return new WaitForSeconds(2f);
        var table = Position_Controller.position < 2 ? scoretable_next : scoretable_restart;
        if (table != null) GameObject.Instantiate(table);
        GameObject.Destroy(gameObject);
    }
}
