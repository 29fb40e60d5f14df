using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The on-foot camera's zoom: wide (60°) while enemies are left, closing in to 14° once all are down.</summary>
public sealed class FPS_Camera : Behaviour
{
    Camera? view;

    public override void Awake() => view = GetComponent<Camera>();

    public override void Update()
    {
        if (view == null) return;
        float step = 20f * Time.deltaTime;
        if (Enemies_Controller.enemies_killed < Enemies_Controller.enemies_count)
        {
            if (view.fieldOfView < 60f) view.fieldOfView += step;
        }
        else if (view.fieldOfView > 14f) view.fieldOfView -= step;
    }
}
