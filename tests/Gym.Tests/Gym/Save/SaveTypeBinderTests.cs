using Newtonsoft.Json;
using Tarvolin.Gym.Save;

namespace Gym.Tests.Gym.Save;

/// <summary>
/// The "$type" allow-list on its own: the JSON library's own checks would refuse most hostile rows
/// anyway, so the binder is asked directly, with names it must refuse and names it must admit.
/// </summary>
public sealed class SaveTypeBinderTests
{
    private readonly SaveTypeBinder _binder = new();

    [Theory]
    // Dangerous types that load and run code or touch files.
    [InlineData("System.Diagnostics.Process", "System.Diagnostics.Process")]
    [InlineData("System.IO.FileInfo", "System.IO.FileSystem")]
    [InlineData("System.Configuration.Install.AssemblyInstaller", "System.Configuration.Install")]
    [InlineData("System.Windows.Data.ObjectDataProvider", "PresentationFramework")]
    // Assignable to a member of a save, but not on the list.
    [InlineData("System.Object", "mscorlib")]
    [InlineData("System.Collections.Generic.Dictionary`2[[System.String, mscorlib],[System.Object, mscorlib]]", "mscorlib")]
    [InlineData("System.Collections.Generic.List`1[[System.String, mscorlib]]", "mscorlib")]
    // A record's name under another assembly.
    [InlineData("Tarvolin.Gym.Gym.GymGeneralSaveModel", "Evil")]
    public void A_type_off_the_list_is_refused_by_the_binder_itself(string typeName, string assembly) =>
        Assert.Throws<JsonSerializationException>(() => _binder.BindToType(assembly, typeName));

    [Fact]
    public void Every_admitted_name_binds_and_writes_back_under_the_same_name()
    {
        Assert.NotEmpty(_binder.AdmittedNames);
        foreach (string name in _binder.AdmittedNames)
        {
            int comma = name.LastIndexOf(", ", StringComparison.Ordinal);
            Type type = _binder.BindToType(name[(comma + 2)..], name[..comma]);
            _binder.BindToName(type, out string? assembly, out string? typeName);
            Assert.Equal(name, typeName + ", " + assembly);
        }
    }
}
