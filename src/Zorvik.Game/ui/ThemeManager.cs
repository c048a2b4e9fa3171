using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// Holds the themes and the four shared materials of the play field; applying a theme writes its values into
/// the materials, so everything drawn with them changes at once. Set the fields before the manager wakes.
/// </summary>
public sealed class ThemeManager : Component
{
    public static ThemeManager? _Instance => SingleInstance.Get<ThemeManager>();
    public Material plateMat = new();
    public Material floorMat = new();
    public Material railBodyMat = new();
    public Material railMat = new();
    public List<ThemeClass> themes = [];

    protected override void Awake()
    {
        if (!SingleInstance.Register(this)) return;
        if (GameMaster.themeOwn is not { Count: > 0 })
        {
            GameMaster.themeOwn = [0];
            GameMaster.currentTheme = 0;
        }
        if (!IsTheme(GameMaster.currentTheme))
        {
            Log.Warning($"Theme {GameMaster.currentTheme} does not exist; using theme 0.");
            GameMaster.currentTheme = 0;
        }
        SetTheme();
    }

    /// <summary>Applies the theme in use.</summary>
    public void SetTheme() => SetTheme(GameMaster.currentTheme);

    /// <summary>Applies theme <paramref name="_num"/>; an index that names no theme applies theme 0.</summary>
    public void SetTheme(int _num)
    {
        if (themes.Count == 0)
        {
            Log.Error("There are no themes to apply.");
            return;
        }
        if (!IsTheme(_num))
        {
            Log.Warning($"Theme {_num} does not exist; applying theme 0.");
            _num = 0;
        }
        Apply(themes[_num]);
    }

    bool IsTheme(int index) => index >= 0 && index < themes.Count;

    void Apply(ThemeClass theme)
    {
        plateMat.Color = theme.plateColor;
        floorMat.Color = theme.floorColor;
        floorMat.Texture = theme.floorTexture;
        railBodyMat.Color = theme.railBodyColor;
        railMat.Color = theme.railColor;
        floorMat.Tiling = theme.floorTile;
        // A window of another shape than the game's shows the floor's colour beside the field.
        if (Camera.Main is { } view) view.BackgroundColor = theme.floorColor;
    }
}
