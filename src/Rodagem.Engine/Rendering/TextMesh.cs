namespace Rodagem.Engine;

/// <summary>Text standing in the world, facing along the object's forward axis (signs, score pop-ups).</summary>
public sealed class TextMesh : Behaviour
{
    public string text = "";
    public Color color = Color.white;
    /// <summary>Height of a capital letter in metres.</summary>
    public float characterSize = 1f;
    /// <summary>Turn to face the camera each frame.</summary>
    public bool billboard = true;

    public override void OnEnable() => gameObject.runtime.Service<RenderWorld>().texts.Add(this);
    public override void OnDisable() => gameObject.runtime.Service<RenderWorld>().texts.Remove(this);
}
