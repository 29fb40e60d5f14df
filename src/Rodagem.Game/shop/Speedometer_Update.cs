/*
 * Maps Tanks.tank_selected to one of three speedometer objects every frame, so a new tank choice
 * needs no refresh request.
 */
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Shows the speedometer design that goes with the fuel tank chosen in the garage.</summary>
public sealed class Speedometer_Update : Behaviour
{
    public GameObject? speedometer_01;
    public GameObject? speedometer_02;
    public GameObject? speedometer_03;

    public override void Update()
    {
        switch (Tanks.tank_selected)
        {
            case 1 or 4 or 5 or 6 or 7 or 8 or 9 or 12: Show(speedometer_01); break;
            case 2: Show(speedometer_02); break;
            case 3 or 11: Show(speedometer_03); break;
        }
    }

    /// <summary>
    /// Switches all three, so tank 11 turns speedometer_03 on and the others off; when the chosen
    /// design is null, the others still go off.
    /// </summary>
    void Show(GameObject? design)
    {
        speedometer_01?.SetActive(design == speedometer_01);
        speedometer_02?.SetActive(design == speedometer_02);
        speedometer_03?.SetActive(design == speedometer_03);
    }
}
