using ZuGameClient;

namespace Thornwick.Tests;

/// <summary>
/// A checkpoint whose start process sends one unit, spawned from a pool that holds nothing but it: the least that
/// the flow's tests need to see a wave start, send and wait on what it sent.
/// </summary>
public static class OneUnitWave
{
    public static (CheckPoint gate, GeneralCheckPointProcess wave) Build(string assetID)
    {
        var template = Entity.Dormant(assetID);
        template.Add<NetworkObject>().BeforeSave();
        new Entity("Pool").Add(
            new NetworkAssetPool { networkAssets = [new() { assetID = assetID, template = template }] });
        var spawner = new Entity("Spawner").Add(new UnitSpawner { assetID = assetID });
        var wave = new GeneralCheckPointProcess();
        wave.fixedSpawner.spawns.Add(new() { spawner = spawner, spawnOptions = { spawnPoint = spawner.transform } });
        var gate = new Entity("Gate").Add(new CheckPoint { startProcess = new Entity("Wave").Add(wave) });
        wave.Setup(gate, 1);
        return (gate, wave);
    }
}
