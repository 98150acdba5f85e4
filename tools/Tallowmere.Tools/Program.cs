using Tallowmere.Tools.Gallery;

switch (args)
{
    case ["gallery", var folder, .. var filter] when filter.Length <= 1:
        return GalleryCommand.Run(folder, filter.FirstOrDefault(""));
    default:
        Console.Error.WriteLine("Usage: Tallowmere.Tools gallery DIR [FILTER]");
        return 2;
}
