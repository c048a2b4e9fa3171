/*
 * Puts a timed clip over the game and tells one callback how it ended. Open creates the canvas,
 * stores the length and callback and builds the parts, and has to do so before the first frame,
 * because Update writes to the label and images those steps store. Update adds up unscaled time
 * until the length is reached, while the close button can end the clip earlier. Both go through
 * End, and OnDestroy covers a removal from outside; the shared ended flag keeps the callback to a
 * single call.
 */
using System.Globalization;
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using Zorvik.Game.Content.Models;

namespace Zorvik.Desktop.Ads;

/// <summary>
/// The desktop video on screen: a canvas over everything that plays a clip for a set number of seconds with
/// a countdown and a close button. It runs on real time, since the game is frozen while it shows.
/// </summary>
sealed class VideoOverlay : Component
{
    /// <summary>
    /// DesktopRewardedVideo.Show draws this many models and hands them to Open.
    /// </summary>
    public const int PictureCount = 7;

    /// <summary>Above every panel of the game.</summary>
    public const int SortOrder = 10_000;

    static readonly Color backdrop = Color.FromHex("#1F2E4D");
    static readonly Color ink = Color.FromHex("#2B2B33");
    static readonly Color countdownFill = Color.FromHex("#FFD23F");

    float seconds;
    float elapsed;
    /// <summary>
    /// No real count is negative, so the first ShowTimeLeft always writes the label.
    /// </summary>
    int shownSeconds = -1;
    bool ended;
    Action<bool> onEnded = static _ => { };
    Label countdown = null!;
    Image countdownRing = null!;
    Image progress = null!;

    /// <summary>The button that ends the video before its time, without the reward.</summary>
    public Button CloseButton { get; private set; } = null!;

    /// <summary>Whole seconds left, as the countdown shows them.</summary>
    public string CountdownText => countdown.Text;

    /// <summary>
    /// Shows the clip; <paramref name="onEnded"/> hears true when it played to the end, false when it was
    /// closed before (or taken away by a scene load).
    /// </summary>
    public static VideoOverlay Open(float seconds, IReadOnlyList<ModelRecipe> models, Random random, Action<bool> onEnded)
    {
        var root = RectTransform.Create("Rewarded video");
        root.GameObject.AddComponent<Canvas>().SortOrder = SortOrder;
        root.GameObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var overlay = root.GameObject.AddComponent<VideoOverlay>();
        overlay.seconds = seconds;
        overlay.onEnded = onEnded;

        Overlay.Stretch("backdrop", root).GameObject.AddComponent<Image>().Color = backdrop;
        ClipAnimation.Build(root, backdrop, models, random);
        overlay.BuildCountdown(root);
        overlay.BuildCloseButton(root);
        overlay.BuildProgress(root);
        // Fills in the label, ring and bar now, so they are right before the first Update.
        overlay.ShowTimeLeft();
        return overlay;
    }

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        ShowTimeLeft();
        if (elapsed >= seconds) End(watched: true);
    }

    void ShowTimeLeft()
    {
        // The last frame usually overshoots the length; the clamp keeps the time left from going
        // negative.
        float left = MathF.Max(seconds - elapsed, 0);
        // Rounding up shows 5 while 4.2 s are left, and 0 only once the time is up.
        int whole = (int)MathF.Ceiling(left);
        // The text is set only when the whole second changes, not on every frame.
        if (whole != shownSeconds)
        {
            shownSeconds = whole;
            countdown.Text = whole.ToString(CultureInfo.InvariantCulture);
        }
        // The ring empties as the bar fills: 7.5 s into a 30 s clip the ring is at 0.75, the bar
        // at 0.25 and the label says 23. Both divide by the length, so it must be above zero.
        countdownRing.FillAmount = left / seconds;
        progress.FillAmount = elapsed / seconds;
    }

    protected override void OnDestroy()
    {
        // Destroying the object from End leads here too; by then ended is set and nothing is
        // reported twice.
        if (!ended) Report(watched: false);
    }

    void End(bool watched)
    {
        // The first ending decides: a close click followed by the clip running out still counts as
        // not watched.
        if (ended) return;
        Report(watched);
        GameObject.Destroy(GameObject);
    }

    void Report(bool watched)
    {
        // Set before the callback runs, so a callback that leads back to End or OnDestroy cannot
        // report again.
        ended = true;
        onEnded(watched);
    }

    void BuildCountdown(RectTransform root)
    {
        var dial = Overlay.Place("countdown", root, new Vector2(0, 1), new Vector2(110, -110), new Vector2(150));
        Overlay.Disc(dial, new Color(1, 1, 1, 0.2f));
        var ring = Overlay.Place("ring", dial, new Vector2(0.5f), Vector2.Zero, new Vector2(150));
        countdownRing = Overlay.Disc(ring, countdownFill);
        countdownRing.FillMethod = FillMethod.Radial360;
        countdownRing.FillOrigin = FillOrigin.Top;
        // The face has the backdrop's colour and covers the middle of the ring, leaving a band
        // (150 - 118) / 2 = 16 wide.
        var face = Overlay.Place("face", dial, new Vector2(0.5f), Vector2.Zero, new Vector2(118));
        Overlay.Disc(face, backdrop);
        countdown = Overlay.Stretch("seconds", face).GameObject.AddComponent<Label>();
        countdown.FontSize = 70;
        countdown.Color = Color.White;
    }

    void BuildCloseButton(RectTransform root)
    {
        var close = Overlay.Place("close", root, new Vector2(1, 1), new Vector2(-110, -110), new Vector2(130));
        Overlay.Disc(close, new Color(1, 1, 1, 0.92f));
        CloseButton = close.GameObject.AddComponent<Button>();
        CloseButton.OnClick += () => End(watched: false);
        // Two bars turned 45 degrees either way cross at the centre to form an X.
        foreach (float degrees in (ReadOnlySpan<float>)[45f, -45f])
        {
            var bar = Overlay.Place("cross", close, new Vector2(0.5f), Vector2.Zero, new Vector2(70, 14));
            bar.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
            var image = bar.GameObject.AddComponent<Image>();
            image.Color = ink;
            image.CornerRadius = 7;
            // The bars must not catch the pointer, which is meant for the button beneath them.
            image.RaycastTarget = false;
        }
    }

    void BuildProgress(RectTransform root)
    {
        var track = Overlay.Place("progress", root, new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(860, 26));
        var back = track.GameObject.AddComponent<Image>();
        back.Color = new Color(1, 1, 1, 0.2f);
        // Half the track's height of 26, which makes its ends round.
        back.CornerRadius = 13;
        progress = Overlay.Stretch("fill", track).GameObject.AddComponent<Image>();
        progress.Color = countdownFill;
        progress.FillMethod = FillMethod.Horizontal;
    }
}
