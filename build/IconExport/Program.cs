using EpochLanes.Game.Content.Art;
using EpochLanes.IconExport;

// Paints the game's icon with the game's own art code and writes the files the release needs: the freedesktop PNG
// sizes and the Windows icon. build/make-icons runs it into src/EpochLanes/Icons, where the files are kept.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: IconExport OUTPUT-FOLDER");
    return 2;
}

var folder = args[0];
Directory.CreateDirectory(folder);
foreach (var size in GameIconArt.PngSizes)
{
    File.WriteAllBytes(Path.Join(folder, GameIconArt.PngName(size)), GameIconArt.Png(size));
}

var ico = IcoFile.Write([.. GameIconArt.IcoSizes.Select(static size => (size, GameIconArt.Png(size)))]);
File.WriteAllBytes(Path.Join(folder, GameIconArt.IcoName), ico);
Console.Out.WriteLine($"Icons written to {Path.GetFullPath(folder)}");
return 0;
