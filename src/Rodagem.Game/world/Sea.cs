using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The sea: its water pattern scrolls, and a player who sinks more than 1 below its surface sets off the
/// underwater effect and, a second later, the scene starts again.
/// </summary>
public sealed class Sea : Behaviour
{
    public MeshRenderer? _renderer;
    public float offset = 1f;
    public float speed = 0.2f;
    public bool underwater;
    public Prefab? effect_underwater;
    public GameObject? target;

    public override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        offset = 1f;
    }

    public override void Update()
    {
        offset += speed * Time.deltaTime;
        if (_renderer?.material is { } material) material.mainTextureOffset = new Vector2(offset, 0f);
    }

    public override void FixedUpdate()
    {
        if (target == null) target = GameObject.Find("Player");
        if (target == null) return;
        if (!target.activeInHierarchy)
        {
            target = null;
            return;
        }
        if (target.transform.position.Y < transform.position.Y - 1f && !underwater)
        {
            underwater = true;
            if (effect_underwater != null) GameObject.Instantiate(effect_underwater, target.transform.position, Quaternion.Identity);
            StartCoroutine(Reload());
        }
    }

    IEnumerator Reload()
    {
        yield return new WaitForSeconds(1f);
        SceneManager.ReloadScene();
    }
}
