using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using Zorvik.Game;

namespace Zorvik.DevTools;

/// <summary>
/// A player model: without one the scripted player is perfect (no pause, no slip, its own fixed rules for
/// videos and the shop); with one, each of its moves waits, slips and chooses as the model says, through the
/// same pointer.
/// </summary>
public sealed partial class AutoPlayer
{
    PlayerChoices? choices;
    double? readyAt, releaseAt, leaveAt;
    bool wasInPlay;
    readonly Dictionary<Button, bool> videoAnswers = [];
    readonly List<Button> hidden = [];

    /// <summary>Plays as the model says, its draws seeded by <paramref name="seed"/>.</summary>
    public void Follow(PlayerModel model, int seed)
    {
        choices = new PlayerChoices(model, seed);
        shopper.Decides = choices.Shops;
    }

    /// <summary>Once a reaction time has passed since the last look: a person does not act on every frame.</summary>
    bool Looks()
    {
        if (choices is null) return true;
        if (readyAt is not { } at)
        {
            readyAt = Now + choices.Reaction();
            return false;
        }
        if (Now < at) return false;
        readyAt = null;
        return true;
    }

    /// <summary>Still holding over the box for the model's hesitation.</summary>
    bool Hesitates()
    {
        if (choices is null) return false;
        releaseAt ??= Now + choices.Hesitation();
        return Now < releaseAt;
    }

    /// <summary>Now and then the model aims an object at an open box of another model, which refuses it.</summary>
    BoxScript? Slip(ObjScript obj, BoxScript? into)
    {
        if (choices is null || into is null || obj.objName == Models.Magnet || !choices.DropsWrong()) return into;
        var others = open.FindAll(b => b.model != obj.objName);
        return others.Count > 0 ? others[choices.Index(others.Count)] : into;
    }

    /// <summary>The model's answer to a video offer, drawn once each time the offer shows.</summary>
    bool TakesVideo(Button offer)
    {
        if (choices is null) return false;
        if (!videoAnswers.TryGetValue(offer, out bool takes)) videoAnswers[offer] = takes = choices.TakesVideo();
        return takes;
    }

    /// <summary>The offer, if it shows, the model takes it and it can be clicked now.</summary>
    Button? TakenVideo(Button? offer) => offer is { GameObject.ActiveInHierarchy: true } && TakesVideo(offer) && Clickable(offer) ? offer : null;

    /// <summary>Forgets the answers to offers that went away, and draws whether to leave each level as it starts.</summary>
    void Watch()
    {
        if (choices is null) return;
        hidden.Clear();
        foreach (var offer in videoAnswers.Keys)
            if (!offer.IsAlive() || !offer.GameObject.ActiveInHierarchy) hidden.Add(offer);
        foreach (var offer in hidden) videoAnswers.Remove(offer);
        bool inPlay = LevelController._Instance is { isGameStarted: true };
        if (inPlay && !wasInPlay) leaveAt = choices.Leaves() ? Now + choices.LeavingAfter() : null;
        if (!inPlay) leaveAt = null;
        wasInPlay = inPlay;
    }

    /// <summary>Leaving: the pause button, then home on the pause panel.</summary>
    Button? LeaveButton()
    {
        if (leaveAt is not { } at || Now < at || Windows?.buttons is not { } b) return null;
        if (Windows.pausePanel is { ActiveInHierarchy: true }) return ClickableOn(b.Home);
        return Windows.isWindowOpen ? null : ClickableOn(b.Pause);
    }
}
