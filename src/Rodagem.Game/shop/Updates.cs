using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The garage's notice of what is new: shown once per run of the program.</summary>
public sealed class Updates : Behaviour
{
    public const string ObjectName = "Updates";
    /// <summary>Under the autopilot the notice is read and put away after this many real seconds, as a player would.</summary>
    public const float AutopilotReadSeconds = 1f;

    /// <summary>Set once the notice has been shown in this run (not saved).</summary>
    public static int message_already_shown = 0;

    float shownFor;

    public override void Start()
    {
        if (message_already_shown != 0) GameObject.Destroy(gameObject);
        else message_already_shown = 1;
    }

    public override void Update()
    {
        shownFor += Time.unscaledDeltaTime;
        if (GameLaunch.Current.Autopilot && shownFor >= AutopilotReadSeconds) Button_OK();
    }

    public void Button_OK()
    {
        Sound_Player.audio = Sound_Player.Click;
        GameObject.Destroy(gameObject);
    }
}
