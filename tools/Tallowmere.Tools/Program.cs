using Tallowmere.Tools.Gallery;
using Tallowmere.Tools.Smoke;

switch (args)
{
    case ["gallery", var folder, .. var filter] when filter.Length <= 1:
        return GalleryCommand.Run(folder, filter.FirstOrDefault(""));
    case ["first-purchase"]:
        return FirstPurchase.PrintClicks();
    case ["check-purchase", var folder]:
        return FirstPurchase.CheckSave(folder);
    default:
        Console.Error.WriteLine("Usage: Tallowmere.Tools gallery DIR [FILTER] | first-purchase | check-purchase DIR");
        return 2;
}
