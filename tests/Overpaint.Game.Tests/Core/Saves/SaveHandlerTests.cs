/*
 * Pins the text that SaveHandler writes and checks that records come back from it. Public fields
 * and plain arrays go to one file each, while member lists split a record into a field file and a
 * property file, in a folder named after the type. The first two tests compare enciphered text
 * letter by letter, so a change to the JSON form or the cipher shows there; those that follow save
 * and load with the game's own code. The last two cover members and types that are not supported.
 */
using System.Globalization;
using Overpaint.Game.Core.Saves.Json;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Tests.Core.Saves;

public sealed class SaveHandlerTests : SaveTest
{
    private readonly SaveHandler _handler = new();

    // The expected texts were made with OpenSSL from hand-written compact JSON.
    [Fact]
    public void RecordsAndArraysAreEncipheredToTheByte()
    {
        var skin = new CharacterSkinID { BodySkinID = 201, HeadSkinID = 101 };
        _handler.SavePublicFields(skin);
        _handler.SaveArray([new SaveLittleLootbox(false, true, false, 2, 1, "17/12/2026 23:59:30")]);

        Assert.Equal(
            "HUf9NaYpQ4xJgYykVViyH+/lN2jZWshPv31TLNIr58ucEJsRDexqv/FfME8t/VSN",
            TextOf("NewSaveData/CharacterSkinID/CharacterSkinID.txt")
        );
        Assert.Equal(
            "MzN6od0KoZH9rEQe0LPRRwnfd9f7AYcEDE+ffmuRylE+H1XhIJjCT0yD56S//tjl1k68wJKJ"
                + "RFpSI5gqiHgOKYPSiIeG+n+QptsJ2J6W3O5vJFAsD5cxB3C2eLx2Tu975DpFYv6pQaL89ZcG"
                + "frxoplUSgrJU6xAXzjZEhRwS7l526DmTxm6LERzGpT46N6etziTXIFlC1fTejH07GHYWkw==",
            TextOf("NewSaveData/SaveLittleLootbox/ArrayContainer_SaveLittleLootbox.txt")
        );
        Assert.Equivalent(skin, _handler.Load(new CharacterSkinID()));
        // One element was saved, but the array handed in has an empty place instead of an object,
        // and the answer is null.
        Assert.Null(_handler.LoadToArray(new SaveLittleLootbox?[1]));
    }

    // Each key and value is enciphered on its own, and then the whole list again.
    [Fact]
    public void MemberListsAreEncipheredToTheByte()
    {
        // This one call writes both files checked below, the fields to one and the properties to
        // the other.
        _handler.SavePrivateFieldsAndProperties(new ExampleData("five", 5, 500, Vector3.UnitY));

        Assert.Equal(
            "8ADk+EYudXEhOWLxQOYNHclkYzu1XBzeyRD9S7aGBSznMvjaCo1dO4x7hAwr/xpRcwsD+gsLc+JK8WEq11aX3VyrXR2gKRU3rx8p"
                + "pfDFS75mO5ELhZRcyH4hShZcUC3hwo5ggcuOkTVXGqzuxgZYdkJ6R9gX/+2J7TpfF2lT2POWegYlQsVpUsqQtiP7bAzVbXhv"
                + "FJyYduY0Rfui/8pzt681lZJqMCwZf3CUeJAO+vZNYOLJeZPS7fVv6B6Hp4CmIcq+X+R1TpprxEp+6SqKo9u9jkEoK6uKRejD"
                + "kGqs9zLVcO+2z5vZsZjQaUjCZDrsv8gMFV+g8RvSG6LSp2ExRIUrA4Cr8gDMG6rqJ2mPIk5WAnM1WSKFcO/rjSQsKmNo0GyE"
                + "bvEAFInHXZeB5zfdZOTaTpqMiwW5muqiBss9gvY=",
            TextOf("NewSaveData/ExampleData/FieldContainer_ExampleData.txt")
        );
        Assert.Equal(
            "OEd+1Tt2uLwosygK/Dqln2uSYqbUYtoSJiRvNfJhHXnC+drvswHYMfRS7RGOx6G359Qd4h9ZYwb0T5vwF8FDTBMwctXgEE0A5E/v"
                + "yEBTTi3oshoVkSW8qQzVm/GK/79W1wKV+XPbv1Zl1ekvCraEHAdMK03fe6Yqy+plbJW6Z7iSmD4h1xDF1ziDjKxYsm6/QtVl"
                + "1FzUykehHQlY7bgrjw==",
            TextOf("NewSaveData/ExampleData/PropertyContainer_ExampleData.txt")
        );
    }

    /// <summary>
    /// The names resemble other kinds of value: one contains "true", two read as a number and a
    /// vector, and one is empty. Guessing a type from the text would bring back something else, so
    /// the member's own type has to decide.
    /// </summary>
    [Theory]
    [InlineData("Untrue Grit")]
    [InlineData("42")]
    [InlineData("(1, 2, 3)")]
    [InlineData("")]
    public void MembersComeBackByTheirOwnTypeInAnyLocale(string name)
    {
        var record = new ExampleData(name, -5, 500, new Vector3(-1.25f, 33, 1e-9f));
        var commaLocale = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commaLocale.NumberFormat.NumberDecimalSeparator = ",";
        var before = CultureInfo.CurrentCulture;
        // Code that formats in the current culture would now write -1.25 as -1,25. The old culture
        // is put back before loading, so text that depends on it would not come back as the same
        // number.
        CultureInfo.CurrentCulture = commaLocale;
        _handler.SavePrivateFieldsAndProperties(record);
        _handler.SavePublicFieldsWithProperties(record);
        _handler.SaveArrayWithPrivateMembers([record]);
        CultureInfo.CurrentCulture = before;

        var fromPublic = new ExampleData();
        _handler.LoadPublicFieldsWithProperties(ref fromPublic);
        Assert.Equivalent(record, fromPublic);
        // Starts from other values, so a member that was not loaded would show.
        Assert.Equivalent(record, _handler.LoadPrivateFieldsAndProperties(new ExampleData("other", 0, 0)));
        Assert.Equivalent(record, _handler.LoadToArrayWithPrivateMembers([new ExampleData()])![0]);
        // The saved array has one element; asking for two gives null and not a half-filled array.
        Assert.Null(_handler.LoadToArrayWithPrivateMembers([new ExampleData(), new ExampleData()]));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheSelfTestGetsBackWhatItSavedInEveryForm(bool isArray, bool isPrivate)
    {
        List<string> lines = [];
        void Note(LogLevel level, string message) => lines.Add(message);
        // The checker writes its lines while it is being added, so Note has to listen before that.
        // It is removed right after, so that later log lines stay out of the list.
        Log.Written += Note;
        new Node("Checker").Add(new SaveChecker { IsSerializeArray = isArray, IsSerializePrivateFields = isPrivate });
        Log.Written -= Note;

        // The plain array form keeps public fields only, so the name and the number stay behind.
        string[] expected = (isArray, isPrivate) switch
        {
            (false, _) => ["Name : five, Number: 5, Count : 500, Vector : (0, 1, 0)"],
            (true, false) =>
            [
                "Name : , Number: 0, Count : 2300, Vector : (33, 33, 33)",
                "Name : , Number: 0, Count : 3100, Vector : (4, 0, 0)",
                "Name : , Number: 0, Count : 6100, Vector : (0, -1, 0)",
            ],
            (true, true) =>
            [
                "Name : twenty_three, Number: 23, Count : 2300, Vector : (33, 33, 33)",
                "Name : thirty_one, Number: 31, Count : 3100, Vector : (4, 0, 0)",
                "Name : sixty_one, Number: 61, Count : 6100, Vector : (0, -1, 0)",
            ],
        };
        // A single object comes back whole in both modes, so only the array form shows a
        // difference between public and private members.
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void UnsupportedMembersLeaveEmptyPlacesAtTheEnd()
    {
        // There are two places for two fields: the bool, declared second, moves to the front, and
        // the double leaves a place with an empty key behind it.
        var places = _handler.SaveFields(new Unmarked()).FieldArray;

        Assert.Equal([false, true], places.Select(place => place.Key == ""));
    }

    [Fact]
    public void ATypeThatIsNotMarkedIsRefused()
    {
        var error = Assert.Throws<ArgumentException>(() => _handler.Save(new Unmarked()));

        Assert.Equal("Object is not able to serialize", error.Message);
        // The refusal comes before anything is written.
        Assert.Empty(Files.Names);
    }

    /// <summary>
    /// Save refuses this type, though SaveFields takes it. The unsupported field stands first, so
    /// that its empty place can be seen to move to the end.
    /// </summary>
    private sealed class Unmarked
    {
        public double Unsupported = 1;
        public bool Supported = true;
    }
}
