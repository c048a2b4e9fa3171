namespace Zorvik.Game;

/// <summary>The kind of a daily task; the numbers are stored in save files.</summary>
public enum TaskMode
{
    mainLevel = 0,
    bonusLevel = 1,
    juiceLevel = 2,
    objectCollect = 3,
}
