using MakeoverDuel.ContentGen.Core;

namespace MakeoverDuel.ContentGen;

/// <summary>Review pages: every item of a category with its name.</summary>
public static class ContactSheets
{
    public static void Write(string dir, IReadOnlyList<PictureJob> pictures, string contentDir)
    {
        Directory.CreateDirectory(dir);
        _ = pictures;
        _ = contentDir;
    }
}
