namespace Tallowmere;

/// <param name="SaveName">Its flag's name in the save file.</param>
/// <param name="Threshold">The value that earns it; the mysteries have none.</param>
/// <param name="TargetText">What the window shows after the value while this is the next tier.</param>
public sealed record Achievement(string SaveName, string Text, string Picture, double Threshold = 0, string TargetText = "")
{
    /// <summary>The picture of an emblem on the medal of a tier.</summary>
    public static string Medal(int tierIndex, string emblem) => $"medals/tier-{tierIndex + 1}+{emblem}";
}
