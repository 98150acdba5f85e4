/*
 * Matches the text typed into a hidden input field against a fixed table of codes and runs the
 * matching code's grant. The field appears after enough clicks on the version. Each code owns a
 * flag in cheatUsedBool, which is set when the code is redeemed and blocks it from then on.
 */
namespace Tallowmere;

/// <summary>The hidden field in the settings. Each of its codes works once in a game.</summary>
public sealed class CodeField(Game game)
{
    /// <summary>
    /// The length of the flag array, not the number of codes: a code's flag must lie from 0 to 69,
    /// and the table leaves gaps. Two codes with one flag would use each other up.
    /// </summary>
    public const int Flags = 70;

    public static readonly IReadOnlyList<Code> Codes =
    [
        Cash(0, "48213", 1e5), Cash(1, "70956", 1e8), Cash(2, "31784", 1e11f), Cash(3, "92647", 1e14f),
        Cash(4, "563019", 1e17f), Cash(5, "814372", 1e20f), Cash(6, "259846", 1e23f), Cash(7, "607138", 1e26f),
        Cash(8, "945207", 1e29f),

        Gems(9, "172684", 25), Gems(10, "438951", 50), Gems(11, "790423", 100), Gems(12, "326597", 250),
        Gems(13, "851760", 500), Gems(14, "694018", 1_000), Gems(15, "207345", 2_500), Gems(16, "583926", 5_000),

        Parks(17, "419073", 1), Parks(18, "762815", 2), Parks(19, "135492", 3), Parks(20, "908361", 4),
        Parks(21, "647529", 5), Parks(22, "281937", 6), Parks(23, "574106", 7), Parks(24, "830654", 8),

        Fossils(28, "396280", 20), Fossils(29, "725041", 50), Fossils(30, "148763", 100), Fossils(31, "962518", 250),
        Fossils(32, "503897", 500), Fossils(33, "679132", 1_000), Fossils(34, "214605", 2_500), Fossils(35, "857349", 5_000),
    ];

    private const int ClicksToReveal = 5;

    public readonly InputField inputField = new(active: false);
    public readonly bool[] cheatUsedBool = new bool[Flags];

    private int versionClicks;

    /// <summary>
    /// The fifth click reveals the field, and the |= keeps it shown once it is active.
    /// </summary>
    public void VersionClicked() => inputField.Active |= ++versionClicks >= ClicksToReveal;

    public void InputFieldCheck()
    {
        // Unknown text and a code already used both end here, leaving the typed text in place.
        if (Codes.FirstOrDefault(code => code.Text == inputField.Value) is not { } code || cheatUsedBool[code.Flag])
            return;

        cheatUsedBool[code.Flag] = true;
        inputField.Value = "";
        code.Grant(game);
    }

    private static Code Cash(int flag, string text, double cash) => new(flag, text, game => game.money.cash += cash);

    private static Code Gems(int flag, string text, int gems) => new(flag, text, game => game.money.AddGems(gems));

    /// <summary>
    /// This replaces the number of parks sold, whereas the other grants add to what the player has.
    /// </summary>
    private static Code Parks(int flag, string text, int parks) => new(flag, text, game => game.stats.zoosSold = parks);

    private static Code Fossils(int flag, string text, int fossils) => new(flag, text, game => game.money.AddFossils(fossils));

    public sealed record Code(int Flag, string Text, Action<Game> Grant);
}
