/*
 * Holds the reply as plain fields that CallGeoIp fills by JSON key, so renaming a field stops it
 * from being read, both from new replies and from cached ones.
 */
namespace Tarvolin.Server;

/// <summary>The geo-IP service's reply; only the country code is used (as "country" at login).</summary>
public sealed class GeoIpResult
{
    public string geoip_request = "";
    public string geoip_status = "";
    public string geoip_credit = "";
    public string geoip_city = "";
    public string geoip_region = "";
    public string geoip_areaCode = "";
    public string geoip_dmaCode = "";
    /// <summary>
    /// Stays "ND" when the reply lacks this key, since populating touches only the keys that are
    /// present.
    /// </summary>
    public string geoip_countryCode = "ND";
    public string geoip_countryName = "No disp";
    public string geoip_continentCode = "ND";
    public string geoip_latitude = "";
    public string geoip_longitude = "";
    public string geoip_regionCode = "";
    public string geoip_regionName = "";
    public string geoip_currencyCode = "";
    public string geoip_currencySymbol = "";
    public string geoip_currencySymbol_UTF8 = "";
    public string geoip_currencyConverter = "";
}
