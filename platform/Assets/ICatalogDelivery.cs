namespace Platform.Assets;

/// <summary>What the catalog needs from a request of any result type to deliver it.</summary>
internal interface ICatalogDelivery
{
    void Deliver(Action<Action>? invoke);
    void DeliverLate(Action<Action>? invoke);
}
