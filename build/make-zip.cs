#:property TargetFramework=net10.0
#:property UsesBannedApiList=false
// Packs a folder into a zip archive whose entries start with the folder's own name, as a player unpacking it expects.
// Usage: dotnet run build/make-zip.cs -- FOLDER ARCHIVE.zip
using System.IO.Compression;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: dotnet run build/make-zip.cs -- FOLDER ARCHIVE.zip");
    return 2;
}

var folder = Path.GetFullPath(args[0]);
var archive = Path.GetFullPath(args[1]);
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"{folder}: no such folder");
    return 1;
}

File.Delete(archive);
ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.SmallestSize, includeBaseDirectory: true);
return 0;
