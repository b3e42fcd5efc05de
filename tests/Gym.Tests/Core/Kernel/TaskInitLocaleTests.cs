/*
 * Checks which table language the locale task ends up with, and how device languages map to table
 * codes. The constructor loads a scene and fills a table with EN and ES entries. Run then gives
 * the task its settings, that table and a lookup that answers LANG alone, and starts it through a
 * TaskManager. It returns the task, so tests read the outcome from the task, the table and the
 * captured log.
 */
using Gym.Tests.Support;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Localization;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Tasking;
using Tarvolin.Core.Util;

namespace Gym.Tests.Core.Kernel;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters here because the asserts
/// read captured log messages.
/// </summary>
[Collection(EngineLogCollection.NAME)]
public sealed class TaskInitLocaleTests : IDisposable
{
    private readonly LogCapture _capture = new();
    private readonly HeadlessHost _host = new();
    private readonly LocalizationTable _table = new();

    public TaskInitLocaleTests()
    {
        _table.Set("EN", "UI", "HELLO", "Hello");
        _table.Set("ES", "UI", "HELLO", "Hola");
        _host.Scenes.Register("S", scene => scene.Install());
        _host.Scenes.Load("S");
    }

    public void Dispose()
    {
        _host.Dispose();
        _capture.Dispose();
    }

    private TaskInitLocale Run(KernelSettings settings, string lang)
    {
        var holder = _host.Scenes.ActiveScene!.CreateObject("Locale");
        var task = new TaskInitLocale();
        task.Load(settings, _table, name => name == "LANG" ? lang : null);
        holder.AddComponent(task);
        var manager = holder.AddComponent<TaskManager>();
        manager.tasks.Add(task);
        manager.StartTasks();
        return task;
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, KernelSettings.LANGUAGE_CODE.RU)]
    [InlineData(SystemLanguage.Catalan, KernelSettings.LANGUAGE_CODE.ES)]
    [InlineData(SystemLanguage.Chinese, KernelSettings.LANGUAGE_CODE.ZH_TW)]
    [InlineData(SystemLanguage.ChineseSimplified, KernelSettings.LANGUAGE_CODE.ZH)]
    [InlineData(SystemLanguage.German, KernelSettings.LANGUAGE_CODE.DE)]
    [InlineData(SystemLanguage.Portuguese, KernelSettings.LANGUAGE_CODE.EN)]
    public void Device_languages_map_to_the_table_codes(SystemLanguage language, KernelSettings.LANGUAGE_CODE code)
    {
        Assert.Equal(code, LanguageUtil.GetLanguageCode(language));
    }

    [Fact]
    public void The_device_language_is_used_when_none_is_forced_and_the_task_runs_once()
    {
        var task = Run(new KernelSettings(), "es_ES.UTF-8");

        Assert.True(task.IsCompleted);
        Assert.True(task.dontRunAgain);
        Assert.Equal("ES", _table.CurrentLanguage);
        Assert.Contains("Device locale detected: Spanish", _capture.Messages(LogLevel.Info));
    }

    [Fact]
    public void A_forced_language_wins_and_a_failed_switch_still_completes()
    {
        // The table holds no FR entry, so the switch fails and the current language stays EN,
        // while RequiredLanguage still reports FR. EN rather than ES also shows that the Spanish
        // device locale was not used as a fallback.
        var task = Run(new KernelSettings { forcedLanguage = KernelSettings.LANGUAGE_CODE.FR }, "es_ES");

        Assert.True(task.IsCompleted);
        Assert.Equal(KernelSettings.LANGUAGE_CODE.FR, task.RequiredLanguage);
        Assert.Equal("EN", _table.CurrentLanguage);
        Assert.Contains("Local localization loading failed", _capture.Messages(LogLevel.Error));
    }
}
