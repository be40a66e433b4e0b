-- The sample start map shows one client-side treasure box beside the Elder, dropped the way the
-- gameplay scripts drop theirs: once the map's scene document is read. A line change reads the
-- document again while the box still stands; only a scene change takes it away.
local SampleTreasureBox = {}

local StartMap = 10001
local TreasureBoxKind = 1
local InteractiveObject = 40001
local TriggerKey = "SecretArea"
local Spot = { x = 6, y = 0, z = 2 }

local standing = false

local function Drop(mapId)
    if mapId ~= StartMap or standing then
        return
    end
    standing = true
    -- Scripts make no vectors of their own; any vector the world answers is reshaped.
    local world = GameManager.Instance
    local position = VectorUtils.V3Set(world:GetEntityPosById(0), Spot.x, Spot.y, Spot.z)
    GlobalEvent.onCreateLocalEntity:Invoke(TreasureBoxKind, InteractiveObject, TriggerKey, position, nil, false, -1)
end

local function Forget()
    standing = false
end

function SampleTreasureBox.Listen()
    GlobalEvent.onSceneBeginChange:AddListener(Forget)
    GlobalEvent.OnSceneMapConfigLoad:AddListener(Drop)
end

return SampleTreasureBox
