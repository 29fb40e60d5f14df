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
    /// <summary>The text as built, in English: shown again when the language changes back.</summary>
    string english = "";

    public override void Awake()
    {
        text = GetComponent<Text>();
        mesh = GetComponent<TextMesh>();
        english = mesh != null ? mesh.text : text?.text ?? "";
        Take_Device_Language_On_First_Run();
    }

    /// <summary>While no language has been saved, the game speaks the device's: Portuguese there, English anywhere else.</summary>
    public static void Take_Device_Language_On_First_Run()
    {
        if (!Prefs.HasKey(StoreKeys.language))
            Controller_01.language = Application.systemLanguage == SystemLanguage.Portuguese ? 0 : 1;
    }

    /// <summary>Portuguese for language 0, the English it was built with for any other, so a change shows at once.</summary>
    public override void Update()
    {
        string wanted = Controller_01.language == 0 ? text_portuguese : english;
        if (_text_mesh) { if (mesh != null && mesh.text != wanted) mesh.text = wanted; }
        else if (text != null && text.text != wanted) text.text = wanted;
    }
}
