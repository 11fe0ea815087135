#!/bin/sh
# Removes what install.sh put in place: the game in ~/.local/lib/epoch-lanes, its launcher, its menu entry and its
# icons. The profile, settings, log and cache (~/.local/share/epoch-lanes and the like) are left exactly as they are.
set -eu

data_home=${XDG_DATA_HOME:-$HOME/.local/share}
case $data_home in /*) ;; *) data_home=$HOME/.local/share ;; esac
game=$HOME/.local/lib/epoch-lanes
bin=$HOME/.local/bin
marker=.epoch-lanes-install

# The game's own folders are never the install folder, whatever the XDG variables say.
for folder in "$data_home" "${XDG_CONFIG_HOME:-$HOME/.config}" "${XDG_STATE_HOME:-$HOME/.local/state}" "${XDG_CACHE_HOME:-$HOME/.cache}"; do
    if [ "$folder/epoch-lanes" = "$game" ]; then
        echo "$(basename "$0"): $game is where the game keeps your profile or settings; nothing done." >&2
        exit 1
    fi
done

rm -f "$data_home/applications/epoch-lanes.desktop"
for size in 48 128 256 512; do
    rm -f "$data_home/icons/hicolor/${size}x${size}/apps/epoch-lanes.png"
done

# The launcher only when it is ours.
if [ -L "$bin/epoch-lanes" ] && [ "$(readlink "$bin/epoch-lanes")" = "$game/EpochLanes" ]; then
    rm -f "$bin/epoch-lanes"
fi

if [ -e "$game/$marker" ]; then
    chmod -R u+w "$game"
    rm -rf "$game"
elif [ -e "$game" ]; then
    echo "uninstall.sh: $game is not an Epoch Lanes install; left as it is." >&2
fi

if command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database -q "$data_home/applications" || true
fi
if command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -t "$data_home/icons/hicolor" || true
fi

echo "Epoch Lanes is uninstalled. Your profile and settings stay in $data_home/epoch-lanes and ${XDG_CONFIG_HOME:-$HOME/.config}/epoch-lanes."
