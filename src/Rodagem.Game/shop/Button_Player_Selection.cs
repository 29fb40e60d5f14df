using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// One rider's button on the rider screen; its label is the rider's number. Pressing an owned rider chooses it;
/// pressing a locked one buys it when the money is more than its price (not chosen until the next press). Every
/// press saves the record.
/// </summary>
public sealed class Button_Player_Selection : Behaviour
{
    public int player = 1;
    public bool locked = true;
    /// <summary>The lock picture.</summary>
    public GameObject? locker;
    /// <summary>The sound object created when a rider is bought.</summary>
    public Prefab? audio_cash;

    public static int player_02_price = 30000, player_03_price = 45000, player_04_price = 52000, player_05_price = 60000,
        player_06_price = 65000, player_07_price = 73000, player_08_price = 75000, player_09_price = 80000,
        player_10_price = 100000;

    Text? label;
    AudioSource? sound;

    public override void Awake()
    {
        label = transform.Find("Label")?.GetComponent<Text>();
        sound = GetComponent<AudioSource>();
    }

    public override void Update()
    {
        if (label != null && int.TryParse(label.text, out int number)) player = number;
        switch (Owned(player))
        {
            case 1:
                locked = false;
                locker?.SetActive(false);
                break;
            case 0:
                locked = true;
                locker?.SetActive(true);
                break;
        }
    }

    public void Button_Click()
    {
        if (!locked)
        {
            Controller_01.player = player;
            if (sound?.clip != null) sound.Play();
            Controller_01.Request_Post_Data();
            return;
        }
        if (PriceOf(player) is int price && price < Controller_01.money)
        {
            SetOwned(player);
            Controller_01.money -= price;
            if (audio_cash != null) GameObject.Instantiate(audio_cash);
        }
        else if (PriceOf(player) is int cost)
        {
            // Not enough money: say what it takes.
            Sound_Player.audio = Sound_Player.Click_Denied;
            string needed = ShownNumbers.Plain(cost), have = ShownNumbers.Plain(Controller_01.money);
            Content.UiHint.Show($"This rider needs more than {needed} coins; you have {have}", $"Este piloto pede mais de {needed} moedas; você tem {have}");
        }
        Controller_01.Request_Post_Data();
    }

    /// <summary>The price of riders 2 … 10; riders 1 and beyond 10 have none.</summary>
    public static int? PriceOf(int rider) => rider switch
    {
        2 => player_02_price, 3 => player_03_price, 4 => player_04_price, 5 => player_05_price, 6 => player_06_price,
        7 => player_07_price, 8 => player_08_price, 9 => player_09_price, 10 => player_10_price,
        _ => null,
    };

    /// <summary>The record's ownership flag of riders 1 … 10; −1 for any other number.</summary>
    public static int Owned(int rider) => rider switch
    {
        1 => Controller_01.player_01, 2 => Controller_01.player_02, 3 => Controller_01.player_03,
        4 => Controller_01.player_04, 5 => Controller_01.player_05, 6 => Controller_01.player_06,
        7 => Controller_01.player_07, 8 => Controller_01.player_08, 9 => Controller_01.player_09,
        10 => Controller_01.player_10,
        _ => -1,
    };

    static void SetOwned(int rider)
    {
        switch (rider)
        {
            case 2: Controller_01.player_02 = 1; break;
            case 3: Controller_01.player_03 = 1; break;
            case 4: Controller_01.player_04 = 1; break;
            case 5: Controller_01.player_05 = 1; break;
            case 6: Controller_01.player_06 = 1; break;
            case 7: Controller_01.player_07 = 1; break;
            case 8: Controller_01.player_08 = 1; break;
            case 9: Controller_01.player_09 = 1; break;
            case 10: Controller_01.player_10 = 1; break;
        }
    }
}
