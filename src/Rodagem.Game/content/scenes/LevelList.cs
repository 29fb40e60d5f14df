using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>What both level lists share: the back button to the mode screen and the focus on the level to play next.</summary>
public static class LevelList
{
    public static void Finish(GameObject canvas, LevelGrid.Entry[] entries, Func<int> reached)
    {
        var back = UiKit.IconButton(canvas.transform, "Button_Back", new Vector2(46, -82), 60, UiIcon.Back, () => { }, UiPalette.Slate, anchor: UiKit.TopLeft);
        var backToModes = back.gameObject.AddComponent<Button_Mode_01>();
        back.onClick.AddListener(backToModes.Back);
        canvas.AddComponent<Focus_Reached_Level>().Set(entries, reached);
    }
}
