/*
 * Each method returns a new string with one tag pair around the message, so calls can be chained,
 * the last one outermost.
 */
using System.Globalization;

namespace Game.Foundation;

/// <summary>Wraps log text in the log's rich-text mark-up.</summary>
public static class StringLoggingExtensions
{
    public static string Colored(this string message, Colors color) => $"<color={color}>{message}</color>";

    public static string Colored(this string message, string colorCode) => $"<color={colorCode}>{message}</color>";

    /// <summary>
    /// The invariant culture matters only for a negative size, whose minus sign can vary by
    /// culture.
    /// </summary>
    public static string Sized(this string message, int size) =>
        string.Create(CultureInfo.InvariantCulture, $"<size={size}>{message}</size>");

    public static string Bold(this string message) => $"<b>{message}</b>";

    public static string Italics(this string message) => $"<i>{message}</i>";
}
