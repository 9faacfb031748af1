using cfg;

namespace Game.Tests.Config;

/// <summary>
/// Damaged table files may only fail the load with the format error or the map's duplicate-key error:
/// never another exception, and never a hang (every record consumes bytes, so each load is bounded).
/// </summary>
public class LoaderFuzzTests
{
    // Exactly the map's duplicate-key error: its subclasses (an index out of range) would be faults.
    private static bool IsDocumented(Exception error) => error is ConfigFormatError || error.GetType() == typeof(ArgumentException);

    public static TheoryData<string> FileNames() => [.. Tables.FileNames];

    [Theory]
    [MemberData(nameof(FileNames))]
    public async Task Truncated_flipped_and_random_files_fail_only_with_the_documented_errors(string fileName)
    {
        var random = new Random(fileName.Length * 7919);
        var original = new TableFiles()[fileName];
        var cases = new List<byte[]>();
        for (var cut = 0; cut < original.Length; cut += Math.Max(1, original.Length / 300))
        {
            cases.Add(original[..cut]);
        }

        for (var i = 0; i < 300; i++)
        {
            var flipped = (byte[])original.Clone();
            for (var n = random.Next(1, 4); n > 0; n--)
            {
                flipped[random.Next(flipped.Length)] = (byte)random.Next(256);
            }

            cases.Add(flipped);
            var noise = new byte[random.Next(0, 64)];
            random.NextBytes(noise);
            cases.Add(noise);
        }

        foreach (var bytes in cases)
        {
            var files = new TableFiles().With(fileName, bytes);
            try
            {
                await Task.Run(files.LoadAll).WaitAsync(TimeSpan.FromSeconds(10));
            }
            catch (TimeoutException)
            {
                Assert.Fail($"the load of {Hex.Of(bytes[..Math.Min(16, bytes.Length)])}… did not end");
            }
            catch (Exception error) when (!IsDocumented(error))
            {
                Assert.Fail($"{error.GetType().Name}: {error.Message}");
            }
            catch (Exception)
            {
                // A documented failure.
            }
        }
    }
}
