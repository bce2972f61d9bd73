/*
 * Holds the switches and texts that vary between editions, as plain data with no logic. Each Cell
 * number ties a field to a column, so moving a column in the table means changing its number here.
 * Each text takes two fields: a numbered list of string rows, and a single nullable row without a
 * number.
 */
namespace Game.Data;

/// <summary>The switches of one edition, keyed by its lower-cased app tag; the first row is the default edition.</summary>
/// <remarks>Cells 21 and 22 hold texts that nothing reads.</remarks>
public sealed class DifferenceTemplate : TableRow<DifferenceTemplate>
{
    [Cell(1)]
    public bool showTaptapLogo;

    [Cell(2)]
    public bool showMorvaneLogo;

    [Cell(3)]
    public bool showFablewickLogo;

    [Cell(4)]
    public bool showTindrelLogo;

    [Cell(5)]
    public bool showAgeTips;

    [Cell(6)]
    public bool showHealthTips;

    [Cell(7)]
    public bool showPatents;

    [Cell(8)]
    public bool showPrivacyAgree;

    [Cell(9)]
    public bool showSettingUser;

    [Cell(10)]
    public List<StringTemplate?> userAgreementStringList = [];

    /// <summary>
    /// Takes no column of its own and may be null, so a reader must allow for a missing text.
    /// </summary>
    public StringTemplate? userAgreementString;

    [Cell(11)]
    public bool showSettingPrivacy;

    [Cell(12)]
    public List<StringTemplate?> privacyStringList = [];

    public StringTemplate? privacyString;

    [Cell(13)]
    public bool showSettingHealthTip;

    [Cell(14)]
    public List<StringTemplate?> settingHealthTipStringList = [];

    public StringTemplate? settingHealthTipString;

    [Cell(15)]
    public bool showSupportEmail;

    [Cell(16)]
    public List<StringTemplate?> showSupportEmailStringList = [];

    public StringTemplate? showSupportEmailString;

    [Cell(17)]
    public bool showQuitButton;

    [Cell(18)]
    public bool showRateDialog;

    [Cell(19)]
    public bool showMoreGame;

    [Cell(20)]
    public bool showPictureMoreGame;

    /// <summary>
    /// The numbering jumps from 20 to 23 because the row still holds cells 21 and 22; closing the
    /// gap would bind this switch to cell 21.
    /// </summary>
    [Cell(23)]
    public bool canShare;

    [Cell(24)]
    public string shareIconName = "";
}
