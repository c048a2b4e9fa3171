using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The gift stand's authored animation, played by state name; so far it only keeps the state asked for.</summary>
public sealed class StandAnimation : Component
{
    public string? currentState;

    public void Play(string _state) => currentState = _state;
}
