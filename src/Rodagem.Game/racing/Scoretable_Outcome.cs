using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// On the restart table: how the race ended (a crash, the clock, a place behind the winner, or riders of a hunt or
/// a pursuit still up at the line) and why the next
/// level stays locked, in both languages. The table pays the score and shows the place all the same.
/// </summary>
public sealed class Scoretable_Outcome : Behaviour
{
    /// <summary>The table's title and its reason line (each a text in both languages).</summary>
    public All_Texts? title, reason;

    public override void Start()
    {
        int left = Enemies_Controller_02.enemies_count - Enemies_Controller_02.enemies_killed;
        if (FinishLine.finished && GamePlay_Controller.shooting_set && left > 0)
            Say("THEY GOT AWAY", "ESCAPARAM",
                $"{left} still riding at the line: down them all to unlock the next level",
                $"{left} ainda rodando na chegada: derrube todos para liberar o próximo nível");
        else if (FinishLine.finished)
            Say("RACE OVER", "FIM DA CORRIDA",
                $"Place {Position_Controller.position}: only a win unlocks the next level",
                $"Posição {Position_Controller.position}: só vencendo se libera o próximo nível");
        else if (Controller_01.crashed)
            Say("CRASHED", "ACIDENTE",
                "You crashed: only a win unlocks the next level",
                "Você caiu: só vencendo se libera o próximo nível");
        else
            Say("TIME UP", "SEM TEMPO",
                "Time ran out: only a win unlocks the next level",
                "O tempo acabou: só vencendo se libera o próximo nível");
    }

    void Say(string titleEnglish, string titlePortuguese, string reasonEnglish, string reasonPortuguese)
    {
        if (title != null)
        {
            title.text_english = titleEnglish;
            title.text_portuguese = titlePortuguese;
        }
        if (reason != null)
        {
            reason.text_english = reasonEnglish;
            reason.text_portuguese = reasonPortuguese;
        }
    }
}
