using System.Runtime.CompilerServices;

namespace Zorvik.Game;

/// <summary>The interface's pictures that are painted in code, each class painting all of its own as it initialises.</summary>
static class InterfacePictures
{
    /// <summary>Paints them on workers, one class a worker, so that building the panels finds them ready.</summary>
    public static Task Paint() => Task.WhenAll(Initialise(typeof(Icons)), Initialise(typeof(ChestPictures)), Initialise(typeof(EffectSprites)));

    static Task Initialise(Type pictures) => Task.Run(() => RuntimeHelpers.RunClassConstructor(pictures.TypeHandle));
}
