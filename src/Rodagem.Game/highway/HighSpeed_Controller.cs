namespace Rodagem.Game;

/// <summary>The high-speed bonus: it runs while the bike goes faster than 120 during play.</summary>
public sealed class HighSpeed_Controller : Bonus_Banner
{
    public static float highspeed;

    public override void Start() => highspeed = 0f;

    public override void Update()
    {
        Show(highspeed);
        highspeed += Earn(Speedometer.speed > 120f && Controller_01.can_play);
    }
}
