using Platform.Diagnostics;
using Platform.Injection;
using Platform.Localization;
using Tarvolin.Core.Tasking;
using Tarvolin.Core.Util;

namespace Tarvolin.Core.Kernel;

/// <summary>
/// Switches the localisation table to the forced language, or to the device's; runs once per
/// application run and never blocks the boot: it completes even when the switch failed.
/// </summary>
public class TaskInitLocale : Task
{
    private KernelSettings? _kernelSettings;
    private LocalizationTable? _localization;
    private Func<string, string?>? _environment;

    /// <summary>Takes its services from the scene, before Awake.</summary>
    [Inject]
    public void Load(KernelSettings kernelSettings, LocalizationTable? localization = null, Func<string, string?>? environment = null)
    {
        _kernelSettings = kernelSettings;
        _localization = localization;
        _environment = environment;
    }

    /// <summary>The code asked for at the last run.</summary>
    public KernelSettings.LANGUAGE_CODE RequiredLanguage { get; private set; }

    protected override void DoStart()
    {
        dontRunAgain = true;
        var forced = _kernelSettings?.forcedLanguage ?? KernelSettings.LANGUAGE_CODE.DISABLED;
        RequiredLanguage = forced == KernelSettings.LANGUAGE_CODE.DISABLED
            ? LanguageUtil.GetLanguageCode(LanguageUtil.GetDeviceLanguage(_environment))
            : forced;
        try
        {
            if (_localization is null || !_localization.SetLanguage(RequiredLanguage.ToString()))
                EngineLog.LogError("Local localization loading failed");
        }
        catch (Exception exception)
        {
            EngineLog.LogError("Local localization loading exception: " + exception.Message);
        }
        Complete();
    }
}
