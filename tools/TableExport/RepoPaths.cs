/*
 * Finds the default folders by walking up from the working folder to the solution file, repeating
 * the search on each access.
 */
namespace TableExport;

/// <summary>Where the sources and the committed tables live in the repository around the working folder.</summary>
public static class RepoPaths
{
    public static string Sources => Path.Combine(Root, "src", "Game", "Content", "Config");

    public static string Tables => Path.Combine(Root, "src", "Game", "Content", "StreamingAssets", "bytes");

    public static string Root
    {
        get
        {
            // The walk starts at the working folder itself and the nearest match wins; Parent is
            // null above the drive root, which ends the loop.
            for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "StackAndServe.slnx")))
                {
                    return dir.FullName;
                }
            }

            throw new SourceError("not inside the repository (no StackAndServe.slnx above the working folder); name the folders");
        }
    }
}
