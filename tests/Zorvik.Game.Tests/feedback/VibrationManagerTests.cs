/*
 * Checks how a vibration pattern becomes a request to the vibrator, by reading the recorded
 * Vibrator.Requests. Each test makes its manager on a new game object through CreateManager and
 * calls Vibrate on it. The manager also holds a static instance, which the last test covers by
 * creating two.
 */
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public sealed class VibrationManagerTests : GameTest
{
    static VibrationManager CreateManager() => new GameObject("VibrationManager").AddComponent<VibrationManager>();

    [Theory]
    [InlineData(TapticModel.heavy, "one shot 60 ms at 200")]
    [InlineData(TapticModel.medium, "one shot 40 ms at 170")]
    [InlineData(TapticModel.light, "one shot 20 ms at 140")]
    [InlineData(TapticModel.success, "waveform 20 ms at 170, 40 ms at 140, repeat -1")]
    [InlineData(TapticModel.warning, "waveform 60 ms at 200, 40 ms at 170, repeat -1")]
    [InlineData(TapticModel.error, "waveform 60 ms at 200, 20 ms at 140, repeat -1")]
    public void EachPatternIsOneRequestToTheVibrator(TapticModel model, string request)
    {
        CreateManager().Vibrate(model);

        // Assert.Single also fails when a pattern is split into several requests, so a two-pulse
        // pattern must arrive as one waveform.
        Assert.Equal(request, Assert.Single(Vibrator.Requests).ToString());
    }

    [Theory]
    [InlineData(TapticModel.heavy)]
    [InlineData(TapticModel.light)]
    [InlineData(TapticModel.success)]
    [InlineData(TapticModel.error)]
    public void WithVibrationOffNoPatternIsSent(TapticModel model)
    {
        GameMaster.vibration = false;

        CreateManager().Vibrate(model);

        Assert.Empty(Vibrator.Requests);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(int.MaxValue)]
    public void AValueOutsideTheEnumerationDoesNothing(int model)
    {
        // A cast from int to an enum is unchecked in C#, so undefined values do reach Vibrate.
        CreateManager().Vibrate((TapticModel)model);

        Assert.Empty(Vibrator.Requests);
    }

    [Fact]
    public void TheManagerReusesItsArraysAndTheRequestsSentKeepTheirValues()
    {
        var manager = CreateManager();
        var timing = manager.timing;

        manager.Vibrate(TapticModel.success);
        manager.Vibrate(TapticModel.error);

        // The second call overwrites the manager's array, from 20, 40 to 60, 20. The first request
        // must still read 20, 40, so it cannot share that array.
        Assert.Same(timing, manager.timing);
        Assert.Equal([60L, 20L], manager.timing);
        Assert.Equal([200, 140], manager.amp);
        Assert.Equal([20L, 40L], Vibrator.Requests[0].Timings);
        Assert.Equal([170, 140], Vibrator.Requests[0].Amplitudes);
    }

    [Fact]
    public void ASecondManagerDestroysItselfAndTheFirstStaysTheInstance()
    {
        var first = CreateManager();

        var second = CreateManager();

        // Both checks follow creation with no frame between, so the duplicate has to give way
        // while it is being added.
        Assert.Same(first, VibrationManager._instance);
        Assert.True(second.IsDestroyed);
    }
}
