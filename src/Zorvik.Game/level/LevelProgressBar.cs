using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The share of a main level's objects already sorted; so far only its setting at a level's start.</summary>
public sealed class LevelProgressBar : Component
{
    public Image? filler;
    float perc;

    public float Percent
    {
        get => perc;
        set
        {
            perc = value;
            if (filler is not null) filler.FillAmount = value;
        }
    }

    /// <summary>The saved progress at once: empty for a fresh level, the sorted share for a resumed one.</summary>
    /// <remarks>A save without the level's size (damaged or from an old version) shows an empty bar.</remarks>
    public void SetOnStart() =>
        Percent = GameMaster.levelMaxObjCount > 0 ? 1f - (float)GameMaster.levelObjCount / GameMaster.levelMaxObjCount : 0f;
}
