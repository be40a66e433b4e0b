-- The sample start map shows one client-side treasure box a few steps ahead of where a new role
-- starts (within the map's interest distance of it), dropped the way the gameplay scripts drop
-- theirs: once the map's scene document is read. A line change reads the document again while the
-- box still stands; only a scene change takes it away.
local SampleTreasureBox = {}

local StartMap = 10001
local TreasureBoxKind = 1
local InteractiveObject = 40001
local TriggerKey = "SecretArea"
-- On the road west of the pond (which spans x 1.5 to 6.5, z -16 to -12): dry ground, and open to a
-- player coming from any side but the water's.
local Spot = { x = 0, y = 0, z = -14 }

local EmptyTip = "SampleTreasureBox_Empty"
local TipKind = 2

local standing = false
local opened = false

local function Drop()
    -- Scripts make no vectors of their own; any vector the world answers is reshaped.
    local position = VectorUtils.V3Set(GameManager.Instance:GetEntityPosById(0), Spot.x, Spot.y, Spot.z)
    -- The box is the client's own, which the sample server knows nothing of and gives nothing for, so its
    -- reward list holds no drop: the box opens with its effect and goes, promises no item the player would
    -- never get, and its opening says it was empty.
    local rewards = LocalDropList()
    opened = false
    GlobalEvent.onCreateLocalEntity:Invoke(TreasureBoxKind, InteractiveObject, TriggerKey, position, rewards, false, -1)
end

-- The entry notice that loads the map releases the local entities after the document is read,
-- so the box comes a frame later.
local function DropSoon(mapId)
    if mapId ~= StartMap or standing then
        return
    end
    standing = true
    DelayInvoker.DelayInvoke(0, Drop)
end

local function Forget()
    standing = false
end

-- Every tap on a local object comes here; the first on this box, which opens it, tells the player it held nothing.
local function Tapped(kind, id, triggerKey, entityKey)
    if kind ~= TreasureBoxKind or triggerKey ~= TriggerKey or not standing or opened then
        return
    end
    opened = true
    Util.ShowMessage(LanguageManager.Instance:GetLanguageByKey(EmptyTip), TipKind)
end

function SampleTreasureBox.Listen()
    GlobalEvent.onSceneBeginChange:AddListener(Forget)
    GlobalEvent.OnSceneMapConfigLoad:AddListener(DropSoon)
    GlobalEvent.onClickLocalEntity:AddListener(Tapped)
end

return SampleTreasureBox
