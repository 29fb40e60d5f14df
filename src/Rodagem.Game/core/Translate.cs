using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A text written in English in the scene, with its Portuguese form. On creation it takes the device's language —
/// but only while the store holds no saved "language" (the first run): after that the player's saved or chosen
/// language stands, so a player on a Portuguese system can keep English.
/// </summary>
public sealed class Translate : Behaviour
{
    public string text_portuguese = "";
    /// <summary>The text is a 3D text object instead of a screen text widget.</summary>
    public bool _text_mesh;

    Text? text;
    TextMesh? mesh;

    public override void Awake()
    {
        text = GetComponent<Text>();
        mesh = GetComponent<TextMesh>();
        Take_Device_Language_On_First_Run();
    }

    /// <summary>While no language has been saved, the game speaks the device's: Portuguese there, English anywhere else.</summary>
    public static void Take_Device_Language_On_First_Run()
    {
        if (!Prefs.HasKey(StoreKeys.language))
            Controller_01.language = Application.systemLanguage == SystemLanguage.Portuguese ? 0 : 1;
    }

    public override void Update()
    {
        if (Controller_01.language != 0) return;
        if (_text_mesh) { if (mesh != null) mesh.text = text_portuguese; }
        else if (text != null) text.text = text_portuguese;
    }
}
