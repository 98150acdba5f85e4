// Under Wine, the runtime stops with "Internal CLR error" when the finalizer frees the code that reflection emits for a
// call it has made more than once. Nothing here calls native code. With the switch that the game's Windows build sets,
// reflection interprets its calls instead, and the program ends well. On Linux it ends well either way.
//   dotnet publish tools/WineReflectionCrash -c Release -r win-x64 --self-contained -o DIR [-p:InterpretReflection=true]
//   wine DIR/WineReflectionCrash.exe
var property = typeof(Named).GetProperty(nameof(Named.Name))!;
for (var i = 0; i < 20; i++)
    property.SetValue(new Named(), "x");
property = null;

for (var i = 0; i < 5; i++)
{
    GC.Collect();
    GC.WaitForPendingFinalizers();
}

Console.WriteLine(AppContext.TryGetSwitch("Switch.System.Reflection.ForceInterpretedInvoke", out var on) && on
    ? "Ended well, with reflection interpreted."
    : "Ended well.");

internal sealed class Named
{
    public string? Name { get; set; }
}
