using LittleBakery.Art.Fonts;

namespace LittleBakery.Art.Tests.Decorations;

/// <summary>
/// Not a check but a way to look: with LB_CONTACT_SHEETS=1 it writes the catalogue's contact sheets to
/// little-bakery-contact in the temp folder; otherwise it is skipped.
/// </summary>
public sealed class ContactSheetTests
{
    [WhenAskedFact("LB_CONTACT_SHEETS")]
    public void Writes_the_contact_sheets_when_asked()
    {
        using var fonts = new FontLibrary();
        ContactSheet.WriteAll(fonts, ContactSheet.DefaultFolder);

        Assert.NotEmpty(Directory.GetFiles(ContactSheet.DefaultFolder, "*.png"));
    }
}
