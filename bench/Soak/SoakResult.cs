using Newtonsoft.Json;

namespace Soak;

/// <summary>What a soak saw, printed as one JSON object.</summary>
public sealed class SoakResult
{
    [JsonProperty("simulatedSeconds")] public double SimulatedSeconds;
    [JsonProperty("wallSeconds")] public double WallSeconds;
    [JsonProperty("frames")] public long Frames;
    /// <summary>Frames stepped from the launch until "Game" was entered.</summary>
    [JsonProperty("startFrames")] public int StartFrames;
    [JsonProperty("customersCreated")] public long CustomersCreated;
    [JsonProperty("customersDeleted")] public long CustomersDeleted;
    [JsonProperty("customersActive")] public int CustomersActive;
    [JsonProperty("customersStuck")] public int CustomersStuck;
    [JsonProperty("peakCustomers")] public int PeakCustomers;
    /// <summary>Bytes the main thread allocated inside the last frames (<see cref="SoakOptions.AllocationFrames"/>), the soak's own sampling left out.</summary>
    [JsonProperty("allocatedBytesLastFrames")] public long AllocatedBytesLastFrames;
    [JsonProperty("allocationFrames")] public long AllocationFrames;
    [JsonProperty("money")] public Dictionary<string, double> Money = new();
    /// <summary>Why the run failed; absent when it ran.</summary>
    [JsonProperty("error", NullValueHandling = NullValueHandling.Ignore)] public string? Error;

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.None);
}
