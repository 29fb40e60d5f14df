namespace Rodagem.Engine;

/// <summary>
/// Text standing in the world (signs, score pop-ups), centred on the object: it reads along the object's right axis
/// and up its up axis, facing a viewer who looks along the object's forward axis.
/// </summary>
public sealed class TextMesh : Behaviour
{
    public string text = "";
    public Color color = Color.white;
    /// <summary>Height of a capital letter in metres.</summary>
    public float characterSize = 1f;
    /// <summary>Turn to face the camera each frame (it then takes the camera's rotation).</summary>
    public bool billboard = true;

    public override void OnEnable() => gameObject.runtime.Service<RenderWorld>().texts.Add(this);
    public override void OnDisable() => gameObject.runtime.Service<RenderWorld>().texts.Remove(this);
}
