using Zorvik.Engine.Rendering;

namespace Zorvik.Game;

/// <summary>The three box templates of the level controller: the ordinary box, the juice box and the bonus level's chest.</summary>
public sealed class BoxTemplates(Material objects)
{
    public BoxScript Box { get; } = CardboardBox.Build(objects);
    public FruitBoxScript JuiceBox { get; } = Game.JuiceBox.Build(objects);
    public JeweleryBoxScript Chest { get; } = TreasureChest.Build();

    public void Fill(LevelController level)
    {
        level.boxPrefab = Box;
        level.fruitBoxPrefab = JuiceBox;
        level.bonusBoxPrefab = Chest;
    }
}
