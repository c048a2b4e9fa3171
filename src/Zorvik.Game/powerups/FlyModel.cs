namespace Zorvik.Game;

/// <summary>The flying pick-ups; each name is the reward mode of its video.</summary>
public enum FlyModel
{
    fly_coin = 0,
    fly_key = 1,
}
