using Platform.Diagnostics;
using Platform.Localization;
using Tarvolin.Core.Kernel;

namespace Tarvolin.Core.Util;

/// <summary>The device's language and the localisation table's code for it.</summary>
public static class LanguageUtil
{
    /// <summary>The device locale's language in English, parsed as a <see cref="SystemLanguage"/>; English when unknown.</summary>
    public static SystemLanguage GetDeviceLanguage(Func<string, string?>? environment = null)
    {
        var name = SystemLocale.SystemLanguageName(environment);
        EngineLog.Log("Device locale detected: " + name);
        if (Enum.TryParse<SystemLanguage>(name, ignoreCase: false, out var language) && language != SystemLanguage.Unknown) return language;
        EngineLog.Log("The device language " + name + " is not known; English is used");
        return SystemLanguage.English;
    }

    /// <summary>The localisation code of a device language; English for every language without its own texts.</summary>
    public static KernelSettings.LANGUAGE_CODE GetLanguageCode(SystemLanguage language) => language switch
    {
        SystemLanguage.Russian => KernelSettings.LANGUAGE_CODE.RU,
        SystemLanguage.Spanish or SystemLanguage.Basque or SystemLanguage.Catalan => KernelSettings.LANGUAGE_CODE.ES,
        SystemLanguage.Chinese or SystemLanguage.ChineseTraditional => KernelSettings.LANGUAGE_CODE.ZH_TW,
        SystemLanguage.ChineseSimplified => KernelSettings.LANGUAGE_CODE.ZH,
        SystemLanguage.French => KernelSettings.LANGUAGE_CODE.FR,
        SystemLanguage.German => KernelSettings.LANGUAGE_CODE.DE,
        _ => KernelSettings.LANGUAGE_CODE.EN,
    };
}
