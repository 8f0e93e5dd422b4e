/*
 * Holds the orders in memory and in one JSON file, which is read at construction and rewritten
 * whole at each change. Pay adds an order that is not yet delivered, and MarkDelivered flags that
 * same object, so it must be given an order from this ledger.
 */
using System.Text.Json;

namespace Lexora.Simulated;

/// <summary>The simulated store's own record of orders, which outlives the game's save as a real store's does.</summary>
sealed class OrderLedger(string path)
{
    readonly List<Order> orders = Read(path);

    public IReadOnlyList<Order> Orders => orders;

    public Order Pay(string productId, bool isConsumable)
    {
        var order = new Order($"SIM.{Guid.NewGuid():N}", productId, $"token-{Guid.NewGuid():N}", Host.UtcNow, isConsumable);
        orders.Add(order);
        // Written before the order is handed out, so a crash before delivery still leaves it on
        // disk.
        Write();
        return order;
    }

    public void MarkDelivered(Order order)
    {
        order.IsDelivered = true;
        Write();
    }

    static List<Order> Read(string path)
    {
        try
        {
            var stored = File.Exists(path)
                ? JsonSerializer.Deserialize<Order?[]>(File.ReadAllText(path), SimulatedJson.Default.Options)
                : null;
            // Entries that are null or lack an id or a product are left out.
            return [.. (stored ?? []).OfType<Order>().Where(order => order is { Id: not null, ProductId: not null })];
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            EngineLog.Error($"Cannot read {path}: {e.Message}");
            return [];
        }
    }

    void Write() => AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(orders, SimulatedJson.Default.ListOrder));
}
