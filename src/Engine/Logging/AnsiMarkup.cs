/*
 * Converts a log message for display by having RichText split it into coloured runs, then wrapping
 * each run that is not white in an ANSI colour code and a reset.
 */
using System.Text;
using Engine.Math;
using Engine.UI.Text;

namespace Engine.Logging;

/// <summary>Turns the colour mark-up of log lines into ANSI 24-bit colour codes, or strips it.</summary>
public static class AnsiMarkup
{
    public static string ToAnsi(string message)
    {
        if (!message.Contains('<')) return message;
        var sb = new StringBuilder(message.Length + 16);
        foreach (var run in RichText.Parse(message, Color.White))
        {
            // White is the base colour passed to Parse, so these runs get no code and keep the
            // terminal's own colour.
            if (run.Color == Color.White) sb.Append(run.Text);
            else
            {
                var c = run.Color;
                sb.Append($"\u001b[38;2;{(int)(c.R * 255)};{(int)(c.G * 255)};{(int)(c.B * 255)}m").Append(run.Text).Append("\u001b[0m");
            }
        }
        return sb.ToString();
    }

    public static string Strip(string message) => RichText.Strip(message);
}
