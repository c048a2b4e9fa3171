using Zorvik.Engine;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// The timer of bonus and find-one levels. It counts half of the scaled time, stands still while a window is
/// open, and starts afresh each time its object is shown.
/// </summary>
public sealed class TimerScript : Component
{
    float tmpTimer;
    public float timeConsumed;
    public Label? timerTxt;
    bool done;

    /// <summary>The whole seconds on display; the text is only rebuilt when they change.</summary>
    int shownSeconds = -1;

    /// <summary>Timer seconds per second of scaled time.</summary>
    const float pace = 0.5f;

    protected override void OnEnable()
    {
        SetTimer();
        done = false;
    }

    /// <summary>The time of the running level kind, from the configuration.</summary>
    public void SetTimer()
    {
        var level = LevelController._Instance;
        if (level is { findOne: true }) tmpTimer = Setting("findOneTime");
        if (level is { bonusLevel: true }) tmpTimer = Setting("bonusTime");
        timeConsumed = 0;
    }

    protected override void Update()
    {
        if (done) return;
        if (WindowManager._Instance is not { isWindowOpen: true } && LevelController._Instance is { isGameStarted: true })
        {
            float step = pace * Time.DeltaTime;
            tmpTimer -= step;
            timeConsumed += step;
        }
        ShowTime();
        if (tmpTimer <= 0) TimeUp();
    }

    void ShowTime()
    {
        int whole = WholeSeconds(tmpTimer);
        if (whole == shownSeconds || timerTxt is null) return;
        shownSeconds = whole;
        timerTxt.Text = Display(tmpTimer);
    }

    /// <summary>Minutes and seconds of the time rounded to whole seconds: 59.6 reads 01:00, 75 reads 01:15.</summary>
    public static string Display(float seconds)
    {
        int whole = WholeSeconds(seconds);
        return $"{whole / 60:00}:{whole % 60:00}";
    }

    static int WholeSeconds(float seconds) => (int)MathF.Round(MathF.Max(seconds, 0), MidpointRounding.AwayFromZero);

    /// <summary>A bonus level completes with what its box holds; any other timed level has failed.</summary>
    void TimeUp()
    {
        done = true;
        Log.Info("True");
        tmpTimer = 0;
        GameObject.SetActive(false);
        var level = LevelController._Instance;
        if (level is { bonusLevel: true })
        {
            level.bonusComplete = true;
            level.CompleteAllBoxes();
        }
        else WindowManager._Instance?.ShowFailePanel();
    }

    static float Setting(string key) => ABTest_Script._Instance?.GetAsFloat(key) ?? 0;
}
