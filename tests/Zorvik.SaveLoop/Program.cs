using System.Globalization;
using Zorvik.Engine;
using Zorvik.Engine.Scene;
using Zorvik.Game;

// The real start-up on the data folder given, then saves of a growing progress, each acknowledged on
// standard output once it has returned, until the process is killed.
_ = new Runtime(seed: 1);
Platform.DataFolder = new PersistentDataFolder(args[0]);
Platform.SystemLanguage = new FixedSystemLanguage("en-US");
var master = new GameObject("GameMaster").AddComponent<GameMaster>();
Console.WriteLine("started " + GameMaster.coin.ToString(CultureInfo.InvariantCulture));
const int ownedKept = 40;
while (true)
{
    GameMaster.coin++;
    GameMaster.level = 1 + GameMaster.coin / 10;
    // The owned list grows and shrinks, so the file changes length from save to save.
    GameMaster.specialOwn.Insert(0, GameMaster.coin % 7);
    if (GameMaster.specialOwn.Count > ownedKept) GameMaster.specialOwn.Clear();
    master.Save();
    Console.WriteLine("saved " + GameMaster.coin.ToString(CultureInfo.InvariantCulture));
}
