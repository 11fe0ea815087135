/*
 * Checks ElfSymbols.Find against the Linux raylib library in the test output and against files it
 * cannot read symbols from, where the result must be empty rather than an exception.
 */
using EpochLanes.Engine.Raylib.Input;

namespace EpochLanes.Engine.Raylib.Tests.Input;

public sealed class ElfSymbolsTests
{
    private static readonly string ShippedLibrary = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_library_names_the_button_functions_it_does_not_export()
    {
        var found = ElfSymbols.Find(ShippedLibrary, ["glfwSetMouseButtonCallback", "glfwGetCurrentContext", "InitWindow", "NoSuchFunction"]);

        // Ordinal order puts capitals before small letters, so InitWindow comes first.
        // NoSuchFunction has no entry at all, not one with value 0.
        Assert.Equal(["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, value => Assert.NotEqual(0UL, value));
        Assert.Equal(3, found.Values.Distinct().Count());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a library at all")]
    [InlineData("\u007fELF")]
    public void A_file_that_is_no_library_names_nothing(string content)
    {
        // A fresh name per case keeps parallel runs apart; the third case writes just four bytes,
        // with nothing after them to read.
        var path = Path.Combine(Path.GetTempPath(), $"elf-symbols-{Guid.NewGuid():N}.so");
        File.WriteAllText(path, content);
        try
        {
            Assert.Empty(ElfSymbols.Find(path, ["InitWindow"]));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_missing_file_names_nothing() =>
        Assert.Empty(ElfSymbols.Find(Path.Combine(AppContext.BaseDirectory, "no-such-library.so"), ["InitWindow"]));
}
