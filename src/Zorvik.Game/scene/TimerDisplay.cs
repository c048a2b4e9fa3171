using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The clock of bonus and find-one levels: a pill in the top bar with an hourglass and the time left. It
/// takes the key row's place, which those levels hide, and stays hidden until their boxes arrive.
/// </summary>
static class TimerDisplay
{
    public static GameObject Build(Transform topBar)
    {
        var pill = PanelParts.Anchored("Timer", topBar, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(330, 110));
        // Wired while hidden: the timer reads its level's time each time it shows.
        pill.GameObject.SetActive(false);
        PanelParts.Fill(pill, Palette.Pill, 55).RaycastTarget = false;
        PanelParts.Icon("Hourglass", pill, Icons.Hourglass, new Vector2(-105, 0), 76, Palette.Gold);
        var timer = pill.GameObject.AddComponent<TimerScript>();
        timer.timerTxt = PanelParts.Text("Time Left", pill, TimerScript.Display(0), new Vector2(35, 0), new Vector2(200, 84), 64, Color.White);
        return pill.GameObject;
    }
}
