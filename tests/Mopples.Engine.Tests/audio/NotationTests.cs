/*
 * Reads short scores with a bar of four steps and compares each note as start, steps, pitches and
 * force. A dot passes a step without a note, so "$call*2" sounds at 0 and 2.
 */
namespace Mopples.Engine.Tests;

public sealed class NotationTests
{
    [Theory]
    [InlineData("A4 . C#4:2 | Bb3:0.5@5", "0 1 69 1, 2 2 61 1, 4 0.5 58 0.5")]
    [InlineData("C4+E4:2 C4~G4~E4", "0 2 60 1, 0 2 64 1, 2 1 60~67~64 1")]
    [InlineData("$call*2 | G4:2*2", "0 1 72 1, 2 1 72 1, 4 2 67 1, 6 2 67 1")]
    public void WordsBecomeTimedNotes(string text, string expected) => Assert.Equal(
        expected,
        string.Join(", ", Read(text).Notes.Select(n =>
            $"{n.Start} {n.Steps} {string.Join('~', n.Pitches)} {n.Force}")));

    /// <summary>
    /// The last case fails because its first bar fills only three of the four steps.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C4:")]
    [InlineData("$answer")]
    [InlineData("C4:3 | D4")]
    public void ASlipOfThePenIsRefused(string text) => Assert.Throws<FormatException>(() => Read(text));

    private static Notation Read(string text) => new(text, new Dictionary<string, string> { ["call"] = "C5 ." }, 4);
}
