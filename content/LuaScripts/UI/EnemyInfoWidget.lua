-- The enemy panel's script. The world page hands it the enemy the main player faces (nil for none); the panel's
-- picture shows the enemy's name and health and hides while there is none.
local M = {}

function M.SetEnemyInfo(self, enemy)
    local panel = EnemyInfoPanel.Shown
    if panel ~= nil then
        panel:Show(enemy)
    end
end

return M
