using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The marker over an enemy rider: named after its rider ("Enemy (k)" gives "MiniMap (k)"), counted as an enemy, and
/// gone once the rider's animation stops (the rider has been downed).
/// </summary>
public sealed class Enemies : Behaviour
{
    public Animator? _animator;

    public override void Awake()
    {
        var parent = transform.parent;
        if (parent == null) return;
        string rider = parent.gameObject.name;
        if (rider == "Enemy") name = "MiniMap (0)";
        else if (rider.StartsWith("Enemy (", StringComparison.Ordinal) && rider.EndsWith(')')
            && int.TryParse(rider.AsSpan(7, rider.Length - 8), out int k) && k >= 1 && k <= 10)
            name = $"MiniMap ({k})";
    }

    public override void Start()
    {
        Enemies_Controller.enemies_count += 1;
        _animator = transform.parent?.GetComponent<Animator>();
    }

    public override void Update()
    {
        if (_animator != null && !_animator.enabled) GameObject.Destroy(gameObject);
    }
}
