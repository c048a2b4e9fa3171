/*
 * Lays out the three states that DailyPanel.Set switches between: task rows, collect buttons and
 * countdown all share one body, and Set decides from the deal's state which of them show. Build
 * makes the script first and lets the button handlers capture it, then hands it back for the
 * caller to attach to the panel. The rows themselves are not made here: Set copies the hidden
 * template into the holder once for each task.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using static Zorvik.Game.PanelParts;

namespace Zorvik.Game;

/// <summary>The daily panel's body: four task rows from the top, the two collect buttons at the foot, the countdown in the middle.</summary>
static class DailyPanelLayout
{
    static readonly Vector2 top = new(0.5f, 1);
    static readonly Vector2 bottom = new(0.5f, 0);
    static readonly Vector2 rowSize = new(740, 200);
    /// <summary>
    /// Row height 200 plus a gap of 28. It is handed to the script in place of its own default, and
    /// AddRow multiplies it by the row's index: 0, -228, -456, -684.
    /// </summary>
    const float rowPitch = 228;

    /// <summary>Fills the body and returns the panel's script, unattached, and its video and plain collect buttons.</summary>
    public static (DailyPanel Script, Button Video, Button Collect) Build(RectTransform body)
    {
        // Room for four pitches, 4 * 228 = 912 units.
        var holder = Anchored("Tasks", body, top, new Vector2(0, -36), new Vector2(rowSize.X, DailyTasks.TaskCount * rowPitch));
        var script = new DailyPanel { holder = holder, taskPrefab = Row(body), rowPitch = rowPitch };
        (script.timerHolder, script.timerTxt) = Countdown(body);

        // Collect(true) only requests the video; the reward is paid elsewhere.
        var video = Button("Video Collect Button", body, Vector2.Zero, new Vector2(380, 180), Palette.Green, Palette.GreenLip, () => script.Collect(true));
        // The button is made at zero and then moved to the foot of the body. With widths of 380 at
        // -200 and 200, the two buttons leave 20 units between them.
        Pin(video.Button.Transform, bottom, new Vector2(-200, 130));
        Icon("Video", video.Content, Icons.Video, new Vector2(-120, 0), 96, Color.White);
        // Both amounts come from the constants that DailyTasks.Collect pays, so the label and the
        // payment change together.
        Amount(video.Content, DailyTasks.VideoReward);

        var plain = Button("Collect Button", body, Vector2.Zero, new Vector2(380, 180), Palette.Blue, Palette.BlueLip, () => script.Collect(false));
        Pin(plain.Button.Transform, bottom, new Vector2(200, 130));
        Icon("Coin", plain.Content, Icons.Coin, new Vector2(-120, 0), 90, Palette.Gold);
        Amount(plain.Content, DailyTasks.Reward);

        // Set shows and hides this list as one: only while the deal is complete and not yet
        // collected.
        script.buttons = [video.Button.GameObject, plain.Button.GameObject];
        return (script, video.Button, plain.Button);
    }

    static void Amount(RectTransform content, int money) =>
        Text("Amount", content, MoneyText.Of(money), new Vector2(50, 0), new Vector2(220, 90), 68, Color.White);

    /// <summary>The template of one row, hidden beside the rows: the picture (none for main levels), what to do, the count, the tick.</summary>
    static TaskObjectUI Row(Transform body)
    {
        var row = Anchored("Task Row", body, top, Vector2.Zero, rowSize);
        Fill(row, Palette.Card, 44).RaycastTarget = false;
        // The left edge, -370, from which the row is measured: picture -340 to -190, texts -170 to
        // 190, tick 210 to 330. Widening one part means moving its neighbours.
        float left = -rowSize.X / 2;
        var picture = Icon("Picture", row, Icons.Star, new Vector2(left + 105, 0), 150, Color.White);
        var ui = new TaskObjectUI
        {
            taskImage = picture,
            description = Text("Description", row, "", new Vector2(left + 200 + 180, 34), new Vector2(360, 70), 46, Palette.Text, HorizontalAlignment.Left),
            count = Text("Count", row, "", new Vector2(left + 200 + 180, -40), new Vector2(360, 74), 62, Palette.Purple, HorizontalAlignment.Left),
            tick = Tick(row, new Vector2(-left - 100, 0)),
            juice = Icons.Juice,
            bonus = Icons.Star,
            noPictureShift = 170,
        };
        // The script must be on the template before Set copies it, because the copy is made
        // through this component.
        row.GameObject.AddComponent(ui);
        row.GameObject.SetActive(false);
        return ui;
    }

    static GameObject Tick(Transform row, Vector2 at)
    {
        var tick = Element("Tick", row, at, new Vector2(120));
        Fill(tick, Palette.Green, 60).RaycastTarget = false;
        Icon("Check", tick, Icons.Check, Vector2.Zero, 84, Color.White);
        return tick.GameObject;
    }

    static (GameObject, Label) Countdown(Transform body)
    {
        var holder = Element("Countdown", body, new Vector2(0, 60), new Vector2(700, 620));
        var done = Element("Done", holder, new Vector2(0, 170), new Vector2(240));
        Fill(done, Palette.Green, 120).RaycastTarget = false;
        Icon("Check", done, Icons.Check, Vector2.Zero, 170, Color.White);
        Text("Caption", holder, "newTasksIn".Localize(), new Vector2(0, -40), new Vector2(640, 90), 62, Palette.SoftText);
        var pill = Element("Time", holder, new Vector2(0, -175), new Vector2(560, 150));
        Fill(pill, Palette.Purple, 75).RaycastTarget = false;
        // Empty until the holder is shown; DailyPanel writes the time only while the holder is
        // active.
        var time = Text("Time", pill, "", Vector2.Zero, new Vector2(500, 120), 104, Color.White);
        // Hidden until Set finds the reward collected.
        holder.GameObject.SetActive(false);
        return (holder.GameObject, time);
    }
}
