namespace SoundPreview;

/// <summary>Writes mono 16-bit samples, as the game keeps and plays them, as a PCM WAV file that any player opens.</summary>
public static class WavFile
{
    public static void Write(string path, ReadOnlySpan<short> samples, int sampleRate)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (short sample in samples) writer.Write(sample);
    }
}
