using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>A picture drawn in two language versions: the image on the same object shows the loaded language's one.</summary>
public sealed class SpriteLocalization : Component
{
    public Sprite? en;
    public Sprite? zh_CHS;

    protected override void Start()
    {
        if (GetComponent<Image>() is { } image)
            image.Sprite = LocalizationTable.Instance.CurrentLanguage == Languages.SimplifiedChinese ? zh_CHS : en;
    }
}
