using Zorvik.Engine;
using Zorvik.Engine.Audio;
using Zorvik.Game;

namespace Zorvik.Desktop.Audio;

/// <summary>The sound written to files from the command line: every slot as played, or the mix of a headless run.</summary>
static class SoundFiles
{
    /// <summary>Writes every slot into the folder; 0 when done, 1 (with the reason on the error stream) when the folder cannot take them.</summary>
    public static int Export(string folder)
    {
        using var runtime = new Runtime();
        try
        {
            var written = SoundExport.Write(AudioManager.Create(SoundBank.Default), folder);
            Console.WriteLine($"Zorvik: {written.Count} sounds written to {folder}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Zorvik: the sounds cannot be written to {folder}: {e.Message}");
            return 1;
        }
    }

    /// <summary>Sends the runtime's mix into a new WAV file at the path, or says why it cannot and returns null.</summary>
    public static WaveWriter? Record(string path, Runtime runtime)
    {
        try
        {
            var file = WaveWriter.Create(path, AudioMixer.DefaultSampleRate);
            runtime.Audio.Backend = new HeadlessAudioBackend(runtime.Clock, file);
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Zorvik: the recording {path} cannot be made: {e.Message}");
            return null;
        }
    }
}
