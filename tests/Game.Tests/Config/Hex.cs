namespace Game.Tests.Config;

/// <summary>Byte vectors written as spaced hex ("F0 FF FF FF FF").</summary>
internal static class Hex
{
    public static byte[] Bytes(string hex) =>
        hex.Length == 0 ? [] : hex.Split(' ').Select(b => Convert.ToByte(b, 16)).ToArray();

    public static string Of(byte[] bytes) => string.Join(' ', bytes.Select(b => b.ToString("X2")));
}
