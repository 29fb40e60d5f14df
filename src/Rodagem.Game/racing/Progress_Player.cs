using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The marker on the progress bar: one unit to the right for every hundredth of the course the player rides,
/// at most one step a frame. It also spreads the three checkpoints over the course.
/// </summary>
public sealed class Progress_Player : Behaviour
{
    public float distance_actual;
    public float distance_total;
    public float distance_divided;
    public GameObject? finishline, player, checkpoint_01, checkpoint_02, checkpoint_03;

    RectTransform? widget;

    public override void Start()
    {
        widget = GetComponent<RectTransform>();
        StartCoroutine(Measure());
    }

    IEnumerator Measure()
    {
        yield return new WaitForSeconds(0.2f);
        if (player == null || !player.activeInHierarchy) player = GameObject.Find("Player");
        if (player != null) distance_actual = player.transform.position.Z;
        if (finishline != null) distance_total = finishline.transform.position.Z;
        distance_divided = distance_total / 100f;
        PlaceCheckpoint(checkpoint_01, 0.25f);
        PlaceCheckpoint(checkpoint_02, 0.5f);
        PlaceCheckpoint(checkpoint_03, 0.75f);
    }

    void PlaceCheckpoint(GameObject? checkpoint, float fraction)
    {
        if (checkpoint == null || checkpoint.IsDestroyed) return;
        var p = checkpoint.transform.position;
        checkpoint.transform.position = new Vector3(p.X, p.Y, fraction * distance_total);
    }

    public override void Update()
    {
        if (player == null || !player.activeInHierarchy) player = GameObject.Find("Player");
        if (player == null) return;
        if (player.transform.position.Z <= distance_actual) return;
        distance_actual += distance_divided;
        if (!Controller_01.can_play) return;
        StepRight();
    }

    // A marker on the screen is placed by its widget rectangle, one in the world by its transform.
    void StepRight()
    {
        if (widget != null)
        {
            widget.anchoredPosition += Vector2.UnitX;
            return;
        }
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X + 1f, p.Y, p.Z);
    }
}
