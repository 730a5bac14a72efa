/*
 * Plain state with no logic: each switch gets its own Item_Toggle when the object is made, so none
 * is null or shared, and the flags and texts hold values that stand until other code changes them.
 */
namespace Spider.UI.Windows;

/// <summary>What the options window shows: its switches, which rows are there, the version.</summary>
public sealed class Props_Window_Setting
{
    public Item_Toggle togSuit1 = new();

    public Item_Toggle togSuit2 = new();

    public Item_Toggle togSuit3 = new();

    public Item_Toggle togSuit4 = new();

    public Item_Toggle togHint = new();

    public Item_Toggle togSound = new();

    public Item_Toggle togVibrate = new();

    public Item_Toggle togLeftHand = new();

    public Item_Toggle togTwoLines = new();

    public Item_Toggle togOrientationAuto = new();

    public Item_Toggle togOrientationLandscape = new();

    public Item_Toggle togOrientationPortrait = new();

    public Item_Toggle togMagicWand = new();

    /// <summary>
    /// Starts false, unlike the flags below it, so vibration stays off the list until something
    /// sets it.
    /// </summary>
    public bool actVibrate;

    public bool actOrientation = true;

    public bool actContact = true;

    public bool actLegal = true;

    public bool actBtnTerms = true;

    public bool actBtnPrivacy = true;

    public string txtVersion = string.Empty;

    public string txtTitle = "Options";
}
