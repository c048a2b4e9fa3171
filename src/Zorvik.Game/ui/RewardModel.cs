namespace Zorvik.Game;

/// <summary>What an opened chest holds: money, or the next key object.</summary>
public enum RewardModel
{
    money = 0,
    obj = 1,
}
