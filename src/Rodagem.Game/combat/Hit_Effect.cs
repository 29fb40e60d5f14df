using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A flash that puts itself away 0.4 s after it was shown.</summary>
public sealed class Hit_Effect : Behaviour
{
    public float counter;

    public override void OnEnable() => counter = 0f;

    public override void Update()
    {
        counter += Time.deltaTime;
        if (counter <= 0.4f) return;
        counter = 0f;
        gameObject.SetActive(false);
    }
}
